/*
 * Holds the game's source to the layer order that LayerOrder defines, and checks that checker on
 * small planted sources. The scan reads the real files from disk, gathers the type names declared
 * in the root namespace, and passes each file with those names to LayerOrder.Faults. The two
 * theories call Faults directly on strings, so they show that it reports a forbidden reference and
 * stays silent on permitted ones.
 */
using System.Text.RegularExpressions;

namespace Flickblade.Game.Tests;

/// <summary>The game's source keeps its layers: rules, services, the ui kit, features, composition.</summary>
public class LayerTests
{
    /// <summary>
    /// Resolved from the test binaries' location, so the working directory of the run does not
    /// matter.
    /// </summary>
    private static readonly string GameSource = Path.Combine(RepositoryRoot(), "src", "Flickblade.Game");

    [Fact]
    public void Every_game_source_file_references_only_what_its_layer_may()
    {
        // Build output is skipped because generated sources there may declare no layer's
        // namespace, which Faults reports. The separators on both sides match whole directory
        // names only.
        var files = Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .Select(f => (name: Path.GetRelativePath(GameSource, f), source: File.ReadAllText(f)))
            .ToList();
        // Collected over all files before any is checked, since a lower layer may name a type from
        // any root file.
        var composition = CompositionTypes(files.Select(f => f.source));
        // Guards the scan itself: with an empty set, references to the composition's types would
        // pass unnoticed.
        Assert.Contains("GameSetup", composition);

        var faults = files.SelectMany(f => LayerOrder.Faults(f.name, f.source, composition)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The whole sequence is compared, so each source must give exactly one fault. Sound is at
    /// index 1 of the services and Navigation at 4; 1 &gt; 4 fails, hence the fault.
    /// </summary>
    [Theory]
    [InlineData("Rules/Planted.cs", "using Flickblade.Game.Kit;\nnamespace Flickblade.Game.Rules;", "Flickblade.Game.Kit (Rules → Kit)")]
    [InlineData("Features/Battle/Planted.cs", "using Flickblade.Game.Features.Progression;\nnamespace Flickblade.Game.Features.Battle;", "Flickblade.Game.Features.Progression (Features.Battle → Features.Progression)")]
    [InlineData("Kit/Planted.cs", "namespace Flickblade.Game.Kit;\nclass P { object o = Features.Equipment.CardScene.Build; }", "Flickblade.Game.Features.Equipment.CardScene (Kit → Features.Equipment)")]
    [InlineData("Services/Sound/Planted.cs", "using Flickblade.Game.Services.Navigation;\nnamespace Flickblade.Game.Services.Sound;", "Flickblade.Game.Services.Navigation (Services.Sound → Services.Navigation)")]
    [InlineData("Kit/Planted.cs", "namespace Flickblade.Game.Kit;\nclass P { void M() => CoreObjects.Build(); }", "CoreObjects (Kit → the composition)")]
    [InlineData("Planted.cs", "namespace Flickblade.Game.Stray;", "its namespace is no layer of the game")]
    public void A_planted_reference_against_the_order_is_named_with_its_file(string file, string source, string fault) =>
        Assert.Equal([$"{file}: {fault}"], LayerOrder.Faults(file, source, new HashSet<string> { "CoreObjects" }));

    /// <summary>
    /// Sound (1) may use Settings (0), and comments and strings are stripped before names are
    /// searched.
    /// </summary>
    [Theory]
    [InlineData("using Flickblade.Game.Rules;\nusing Flickblade.Game.Services.Ads;\nusing Flickblade.Game.Kit;\nnamespace Flickblade.Game.Features.Battle;")]
    [InlineData("using Flickblade.Game.Services.Settings;\nnamespace Flickblade.Game.Services.Sound;")]
    [InlineData("using Flickblade.Game.Features.Battle;\nusing Flickblade.Game.Features.Items;\nnamespace Flickblade.Game;\nclass P { void M() => CoreObjects.Build(); }")]
    [InlineData("namespace Flickblade.Game.Kit;\n// CoreObjects builds the long-lived objects; \"Features.Battle.X\" in a string is no reference\nclass P { }")]
    public void References_down_the_order_within_a_feature_or_from_the_composition_are_allowed(string source) =>
        Assert.Empty(LayerOrder.Faults("Any.cs", source, new HashSet<string> { "CoreObjects" }));

    /// <summary>The types declared in the game's root namespace.</summary>
    private static HashSet<string> CompositionTypes(IEnumerable<string> sources) =>
        sources.Where(s => Regex.IsMatch(s, @"^\s*namespace\s+Flickblade\.Game\s*;", RegexOptions.Multiline))
            .SelectMany(s => Regex.Matches(s, @"\b(?:class|struct|record|interface|enum)\s+(\w+)").Select(m => m.Groups[1].Value))
            .ToHashSet();

    private static string RepositoryRoot()
    {
        // Climbs one parent at a time; Parent is null above the drive's root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Flickblade.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (Flickblade.slnx) is not above " + AppContext.BaseDirectory);
    }
}
