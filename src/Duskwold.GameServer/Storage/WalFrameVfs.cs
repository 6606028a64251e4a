using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// SQLite's "unix-excl" file system with one difference: the frames a transaction appends to the write-ahead log go
/// to the file in one write. SQLite writes each frame as two, its 24-byte header and then its page right after it, so
/// a commit of four pages was eight system calls (one 4 KB write costs about as much CPU as one of 20 KB). Here what is
/// written to the log in one run of adjacent bytes is held until the page of a commit frame (the frame whose header
/// holds the database's size after the commit) comes, and the run is then written in one call, inside SQLite's own
/// write of that page: its failure is the commit's, as before, and the commit is published to readers (the log's
/// index) only after it. The bytes, their places and their order in the file are the same, and nothing else sits
/// between the writes (no sync, no read, no update of the log's index), so what a crash can leave behind is what it
/// could leave before: a torn frame fails its checksum and is not read back, and an unfinished transaction was never
/// answered. Whatever else the log's file is asked first writes a held run out, as does a run that reaches
/// <see cref="MostHeld"/> bytes or a write elsewhere in the file; every other file is passed through untouched.
/// </summary>
internal static unsafe partial class WalFrameVfs
{
    public const string Name = "duskwold-excl";

    private const string Library = "e_sqlite3";
    private const int SqliteOk = 0;
    private const int OpenWal = 0x00080000;

    /// <summary>The size of a frame's header in the log, which comes right before its page.</summary>
    private const int FrameHeader = 24;

    /// <summary>
    /// The most bytes held for one write: the most SQLite's unix file system writes in one call (it cuts a longer
    /// write there and reports the disk full), 63 frames of 2 KB pages, 31 of 4 KB; a larger commit goes out in runs of this size.
    /// </summary>
    private const int MostHeld = 0x1ffff;

    /// <summary>The first room made for a log's held run, grown up to <see cref="MostHeld"/>.</summary>
    private const int FirstRoom = 32 * 1024;

    private static readonly Lock Gate = new();
    private static Vfs* _inner;
    private static IoMethods* _methods;

    /// <summary>Registers the file system with SQLite, once a process.</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_methods is not null)
                return;
            fixed (byte* innerName = "unix-excl\0"u8)
                _inner = sqlite3_vfs_find(innerName);
            if (_inner is null)
                throw new InvalidOperationException("SQLite has no file system unix-excl.");
            var methods = (IoMethods*)NativeMemory.AllocZeroed((nuint)sizeof(IoMethods));
            methods->Version = 3;
            methods->Close = &Close;
            methods->Read = &Read;
            methods->Write = &Write;
            methods->Truncate = &Truncate;
            methods->Sync = &Sync;
            methods->FileSize = &FileSize;
            methods->Lock = &LockFile;
            methods->Unlock = &Unlock;
            methods->CheckReservedLock = &CheckReservedLock;
            methods->FileControl = &FileControl;
            methods->SectorSize = &SectorSize;
            methods->DeviceCharacteristics = &DeviceCharacteristics;
            methods->ShmMap = &ShmMap;
            methods->ShmLock = &ShmLock;
            methods->ShmBarrier = &ShmBarrier;
            methods->ShmUnmap = &ShmUnmap;
            methods->Fetch = &Fetch;
            methods->Unfetch = &Unfetch;
            // Everything but the opening is the inner file system's own, which sees its own name and data.
            var vfs = (Vfs*)NativeMemory.Alloc((nuint)sizeof(Vfs));
            *vfs = *_inner;
            vfs->Next = null;
            vfs->FileSize = ShimFile.InnerOffset + _inner->FileSize;
            vfs->Name = (byte*)Marshal.StringToCoTaskMemUTF8(Name);
            vfs->Open = &Open;
            var rc = sqlite3_vfs_register(vfs, 0);
            if (rc != SqliteOk)
                throw new InvalidOperationException($"SQLite refused the file system {Name} ({rc}).");
            _methods = methods;
        }
    }

    [LibraryImport(Library)]
    private static partial Vfs* sqlite3_vfs_find(byte* name);

    [LibraryImport(Library)]
    private static partial int sqlite3_vfs_register(Vfs* vfs, int makeDefault);

    private static ShimFile* Shim(SqliteFile* file) => (ShimFile*)file;

    private static SqliteFile* Inner(SqliteFile* file) => Shim(file)->Inner;

    private static IoMethods* InnerMethods(SqliteFile* file) => Shim(file)->Inner->Methods;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Open(Vfs* vfs, byte* name, SqliteFile* file, int flags, int* outFlags)
    {
        var shim = Shim(file);
        var inner = (SqliteFile*)((byte*)file + ShimFile.InnerOffset);
        inner->Methods = null;
        shim->Inner = inner;
        shim->Frames = (flags & OpenWal) != 0;
        shim->Held = null;
        shim->Room = 0;
        shim->HeldLength = 0;
        shim->CommitPage = false;
        var rc = _inner->Open(_inner, name, inner, flags, outFlags);
        // SQLite closes a file whose methods are set even when its opening failed, and only then.
        shim->Methods = inner->Methods is null ? null : _methods;
        return rc;
    }

    /// <summary>Writes out the run held back, before the file is asked anything that reads or changes it.</summary>
    private static int WriteHeld(SqliteFile* file)
    {
        var shim = Shim(file);
        shim->CommitPage = false;
        if (shim->HeldLength == 0)
            return SqliteOk;
        var length = shim->HeldLength;
        shim->HeldLength = 0;
        return InnerMethods(file)->Write(Inner(file), shim->Held, length, shim->HeldOffset);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Write(SqliteFile* file, byte* data, int amount, long offset)
    {
        var shim = Shim(file);
        if (!shim->Frames)
            return InnerMethods(file)->Write(Inner(file), data, amount, offset);
        // A frame's header, then its page: the page of a commit frame ends the transaction's frames.
        var endsCommit = shim->CommitPage;
        int rc;
        if (shim->HeldLength != 0 && (offset != shim->HeldOffset + shim->HeldLength || shim->HeldLength + (long)amount > MostHeld)
            && (rc = WriteHeld(file)) != SqliteOk)
        {
            return rc;
        }
        if (amount > MostHeld || !MakeRoom(shim, shim->HeldLength + amount))
        {
            // Written straight out, after anything still held.
            rc = WriteHeld(file);
            return rc != SqliteOk ? rc : InnerMethods(file)->Write(Inner(file), data, amount, offset);
        }
        if (shim->HeldLength == 0)
            shim->HeldOffset = offset;
        Buffer.MemoryCopy(data, shim->Held + shim->HeldLength, amount, amount);
        shim->HeldLength += amount;
        if (endsCommit)
            return WriteHeld(file);
        shim->CommitPage = amount == FrameHeader && (data[4] | data[5] | data[6] | data[7]) != 0;
        return SqliteOk;
    }

    /// <summary>Room for <paramref name="length"/> held bytes; false when the memory cannot be had (the write then goes straight out).</summary>
    private static bool MakeRoom(ShimFile* shim, int length)
    {
        if (length <= shim->Room)
            return true;
        var room = Math.Max(shim->Room, FirstRoom);
        while (room < length)
            room *= 2;
        room = Math.Min(room, MostHeld);
        var held = (byte*)NativeMemory.Realloc(shim->Held, (nuint)room);
        if (held is null)
            return false;
        shim->Held = held;
        shim->Room = room;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Close(SqliteFile* file)
    {
        var held = WriteHeld(file);
        var rc = InnerMethods(file)->Close(Inner(file));
        NativeMemory.Free(Shim(file)->Held);
        Shim(file)->Held = null;
        file->Methods = null;
        return held != SqliteOk ? held : rc;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Read(SqliteFile* file, byte* data, int amount, long offset)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Read(Inner(file), data, amount, offset);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Truncate(SqliteFile* file, long size)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Truncate(Inner(file), size);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Sync(SqliteFile* file, int flags)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Sync(Inner(file), flags);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int FileSize(SqliteFile* file, long* size)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->FileSize(Inner(file), size);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LockFile(SqliteFile* file, int level)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Lock(Inner(file), level);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Unlock(SqliteFile* file, int level)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Unlock(Inner(file), level);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int FileControl(SqliteFile* file, int op, void* argument)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->FileControl(Inner(file), op, argument);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Fetch(SqliteFile* file, long offset, int amount, void** memory)
    {
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Fetch(Inner(file), offset, amount, memory);
    }

    // These neither read nor change the file's bytes.

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CheckReservedLock(SqliteFile* file, int* reserved) => InnerMethods(file)->CheckReservedLock(Inner(file), reserved);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SectorSize(SqliteFile* file) => InnerMethods(file)->SectorSize(Inner(file));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int DeviceCharacteristics(SqliteFile* file) => InnerMethods(file)->DeviceCharacteristics(Inner(file));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ShmMap(SqliteFile* file, int region, int size, int extend, void** memory) =>
        InnerMethods(file)->ShmMap(Inner(file), region, size, extend, memory);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ShmLock(SqliteFile* file, int offset, int count, int flags) => InnerMethods(file)->ShmLock(Inner(file), offset, count, flags);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ShmBarrier(SqliteFile* file) => InnerMethods(file)->ShmBarrier(Inner(file));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ShmUnmap(SqliteFile* file, int delete) => InnerMethods(file)->ShmUnmap(Inner(file), delete);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Unfetch(SqliteFile* file, long offset, void* memory) => InnerMethods(file)->Unfetch(Inner(file), offset, memory);

    /// <summary>sqlite3_file: what every file system's own file structure begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SqliteFile
    {
        public IoMethods* Methods;
    }

    /// <summary>This file system's file: SQLite's methods pointer, the run held back, and the inner file after it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ShimFile
    {
        /// <summary>Where the inner file system's file begins, aligned as SQLite aligns its allocations.</summary>
        public const int InnerOffset = 64;

        public IoMethods* Methods;
        public SqliteFile* Inner;

        /// <summary>The held bytes (native memory of <see cref="Room"/> bytes, the log's alone), and where in the file they go.</summary>
        public byte* Held;
        public long HeldOffset;
        public int Room;
        public int HeldLength;

        /// <summary>Whether the file is a write-ahead log, whose writes are held.</summary>
        public bool Frames;

        /// <summary>Whether the last write held was a commit frame's header, so the next (its page) ends the run.</summary>
        public bool CommitPage;
    }

    /// <summary>sqlite3_io_methods, version 3.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct IoMethods
    {
        public int Version;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int> Close;
        public delegate* unmanaged[Cdecl]<SqliteFile*, byte*, int, long, int> Read;
        public delegate* unmanaged[Cdecl]<SqliteFile*, byte*, int, long, int> Write;
        public delegate* unmanaged[Cdecl]<SqliteFile*, long, int> Truncate;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, int> Sync;
        public delegate* unmanaged[Cdecl]<SqliteFile*, long*, int> FileSize;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, int> Lock;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, int> Unlock;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int*, int> CheckReservedLock;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, void*, int> FileControl;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int> SectorSize;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int> DeviceCharacteristics;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, int, int, void**, int> ShmMap;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, int, int, int> ShmLock;
        public delegate* unmanaged[Cdecl]<SqliteFile*, void> ShmBarrier;
        public delegate* unmanaged[Cdecl]<SqliteFile*, int, int> ShmUnmap;
        public delegate* unmanaged[Cdecl]<SqliteFile*, long, int, void**, int> Fetch;
        public delegate* unmanaged[Cdecl]<SqliteFile*, long, void*, int> Unfetch;
    }

    /// <summary>sqlite3_vfs: the parts read or replaced here by name, the rest copied whole from the inner one.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Vfs
    {
        public int Version;
        public int FileSize;
        public int MostPathName;
        public Vfs* Next;
        public byte* Name;
        public void* AppData;
        public delegate* unmanaged[Cdecl]<Vfs*, byte*, SqliteFile*, int, int*, int> Open;
        public fixed long Rest[15];
    }
}
