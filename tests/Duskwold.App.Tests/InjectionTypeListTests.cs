/*
 * Checks the file in which InjectionTypeList keeps types between runs: what Write stores, Read
 * must return, and a damaged, outdated or missing file must yield fewer types instead of an error.
 * The damaged files are written by hand, so that test also pins down the text format.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.App.Tests;

public sealed class InjectionTypeListTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-types-").FullName;

    private string ListFile => Path.Combine(_folder, StartupProfile.TypesFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_kept_types_read_back_in_their_order_from_every_assembly_generic_and_nested_ones_too()
    {
        // GameApp stands at both ends, so a duplicate must survive and keep its place.
        Type[] types = [typeof(GameApp), typeof(DiContainer), typeof(List<GameApp>), typeof(Dictionary<string, DiContainer>), typeof(Nested), typeof(GameApp)];

        InjectionTypeList.Write(ListFile, types);

        Assert.Equal(types, InjectionTypeList.Read(ListFile));
    }

    /// <summary>A list kept by another build, or damaged, gives what of it the running program still has: the lines
    /// after a refused one are read on.</summary>
    [Theory]
    [InlineData("another build of the assembly", "{app}\t00000000-0000-0000-0000-000000000001", "0\tDuskwold.App.GameApp")]
    [InlineData("an assembly the program lacks", "Duskwold.NoSuchAssembly\t{mvid}", "0\tDuskwold.App.GameApp")]
    [InlineData("an assembly line without its build", "{app}", "0\tDuskwold.App.GameApp")]
    [InlineData("a type the assembly no longer has", "{app}\t{mvid}", "0\tDuskwold.App.NoSuchType")]
    [InlineData("a place past the assemblies", "{app}\t{mvid}", "7\tDuskwold.App.GameApp")]
    [InlineData("a line without its place", "{app}\t{mvid}", "Duskwold.App.GameApp")]
    [InlineData("a place that is no number", "{app}\t{mvid}", "x\tDuskwold.App.GameApp")]
    public void A_line_that_is_not_the_running_programs_is_left_out_and_the_rest_read(string why, string assemblyLine, string typeLine)
    {
        var app = typeof(GameApp).Assembly;
        var engine = typeof(DiContainer).Assembly;
        File.WriteAllLines(ListFile,
        [
            assemblyLine.Replace("{app}", app.GetName().Name, StringComparison.Ordinal).Replace("{mvid}", app.ManifestModule.ModuleVersionId.ToString(), StringComparison.Ordinal),
            $"{engine.GetName().Name}\t{engine.ManifestModule.ModuleVersionId}",
            "",
            typeLine,
            "1\tDuskwold.Engine.Injection.DiContainer",
        ]);

        var read = InjectionTypeList.Read(ListFile).ToArray();
        Assert.True(read.SequenceEqual([typeof(DiContainer)]), $"{why}: read {string.Join(", ", read.Select(t => t.Name))}");
    }

    [Fact]
    public void No_list_reads_as_no_types()
    {
        // Checked before the file is created, so this is the missing file; the empty one follows.
        Assert.Empty(InjectionTypeList.Read(ListFile));
        File.WriteAllText(ListFile, "");
        Assert.Empty(InjectionTypeList.Read(ListFile));
    }

    private sealed class Nested;
}
