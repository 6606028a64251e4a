using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// SQLite's "unix-excl" file system with one difference: a frame of the write-ahead log goes to the file in one
/// write. SQLite writes each frame as two, its 24-byte header and then its page right after it, so a commit of four
/// pages was eight system calls; here the header is held until the page comes and both are written together. The
/// bytes, their places and their order in the file are the same, and nothing else sits between the two writes (no
/// sync, no read, no update of the log's index), so what a crash can leave behind is what it could leave before:
/// a torn frame fails its checksum and is not read back. Whatever else the log's file is asked first writes a held
/// header out; every other file is passed through untouched.
/// </summary>
internal static unsafe partial class WalFrameVfs
{
    public const string Name = "duskwold-excl";

    private const string Library = "e_sqlite3";
    private const int SqliteOk = 0;
    private const int OpenWal = 0x00080000;

    /// <summary>The size of a frame's header in the log, which comes right before its page.</summary>
    private const int FrameHeader = 24;

    /// <summary>The largest page written together with its header (the pages here are 4 KB; SQLite's most is 64 KB).</summary>
    private const int MostPage = 65536;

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
        shim->HeldLength = 0;
        var rc = _inner->Open(_inner, name, inner, flags, outFlags);
        // SQLite closes a file whose methods are set even when its opening failed, and only then.
        shim->Methods = inner->Methods is null ? null : _methods;
        return rc;
    }

    /// <summary>Writes out a header held back, before the file is asked anything that reads or changes it.</summary>
    private static int WriteHeld(SqliteFile* file)
    {
        var shim = Shim(file);
        if (shim->HeldLength == 0)
            return SqliteOk;
        shim->HeldLength = 0;
        return InnerMethods(file)->Write(Inner(file), shim->Held, FrameHeader, shim->HeldOffset);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Write(SqliteFile* file, byte* data, int amount, long offset)
    {
        var shim = Shim(file);
        if (shim->Frames)
        {
            if (shim->HeldLength == 0 && amount == FrameHeader)
            {
                Buffer.MemoryCopy(data, shim->Held, FrameHeader, FrameHeader);
                shim->HeldOffset = offset;
                shim->HeldLength = FrameHeader;
                return SqliteOk;
            }
            if (shim->HeldLength != 0 && offset == shim->HeldOffset + FrameHeader && amount <= MostPage)
            {
                // The frame whole: its header and its page side by side, a copy of a few kilobytes for a system call.
                var frame = stackalloc byte[FrameHeader + amount];
                Buffer.MemoryCopy(shim->Held, frame, FrameHeader, FrameHeader);
                Buffer.MemoryCopy(data, frame + FrameHeader, amount, amount);
                shim->HeldLength = 0;
                return InnerMethods(file)->Write(Inner(file), frame, FrameHeader + amount, shim->HeldOffset);
            }
        }
        var rc = WriteHeld(file);
        return rc != SqliteOk ? rc : InnerMethods(file)->Write(Inner(file), data, amount, offset);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Close(SqliteFile* file)
    {
        var held = WriteHeld(file);
        var rc = InnerMethods(file)->Close(Inner(file));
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

    /// <summary>This file system's file: SQLite's methods pointer, the header held back, and the inner file after it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ShimFile
    {
        /// <summary>Where the inner file system's file begins, aligned as SQLite aligns its allocations.</summary>
        public const int InnerOffset = 64;

        public IoMethods* Methods;
        public SqliteFile* Inner;
        public long HeldOffset;
        public int HeldLength;
        public bool Frames;
        public fixed byte Held[FrameHeader];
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
