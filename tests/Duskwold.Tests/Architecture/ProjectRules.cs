using System.Xml.Linq;

namespace Duskwold.Tests.Architecture;

/// <summary>
/// What the projects under the game may reference of ours. The compiled assembly alone cannot show it: a constant
/// of a referenced project is copied into the code that reads it, and the assembly then names no reference at all,
/// so the project file is read too.
/// </summary>
public static class ProjectRules
{
    private static readonly string[] Ours =
        ["Duskwold", "Duskwold.App", "Duskwold.GameServer", "Duskwold.Rules", "Duskwold.Engine", "Duskwold.Engine.Raylib"];

    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Duskwold.Engine"] = [],
        ["Duskwold.Engine.Raylib"] = ["Duskwold.Engine"],
        ["Duskwold.Rules"] = [],
        // The game runs on the engine and knows no backend of it: the app picks the window's.
        ["Duskwold"] = ["Duskwold.Engine", "Duskwold.Rules"],
    };

    /// <summary>Each project of ours that <paramref name="project"/> references (in its project file or its
    /// compiled assembly) and may not, with where the reference is.</summary>
    public static List<string> Violations(string project, XDocument projectFile, IEnumerable<string> compiledReferences)
    {
        var inFile = projectFile.Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(((string?)r.Attribute("Include") ?? "").Replace('\\', '/')))
            .Select(name => (Name: name, Where: "its project file"));
        var compiled = compiledReferences.Select(name => (Name: name, Where: "its compiled assembly"));
        return inFile.Concat(compiled)
            .Where(r => Ours.Contains(r.Name) && r.Name != project && !MayUse[project].Contains(r.Name))
            .Select(r => $"{project} references {r.Name} in {r.Where}")
            .Distinct()
            .ToList();
    }
}
