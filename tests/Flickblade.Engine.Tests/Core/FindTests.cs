/*
 * Runs the lookups by name, path, child path and tag against one small scene and compares the
 * paths of what they return. Scene builds the hierarchy anew for each case, and the how string
 * picks the lookup. A separate test covers Get, which throws where TryGet gives null.
 */
namespace Flickblade.Engine.Tests;

public class FindTests
{
    // Canvas { Panel { OK, Hidden (off) }, Reward { RewardNum } }, Player, Canvas { Extra }
    private static HeadlessHost Scene() => TestScene.Load(() =>
    {
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("Panel", canvas);
        new GameObject("OK", panel).tag = "Btn";
        var hidden = new GameObject("Hidden", panel) { tag = "Btn" };
        // Being off tells the lookups apart: a path reaches Hidden, while a plain name search and
        // the tag searches pass over it.
        hidden.SetActive(false);
        new GameObject("RewardNum", new GameObject("Reward", canvas));
        new GameObject("Player").tag = "PlayerObj";
        // A second root named Canvas, so Canvas/Extra is found only if the path search goes on
        // past the first root of that name.
        new GameObject("Extra", new GameObject("Canvas")).tag = "Btn";
    });

    [Theory]
    [InlineData("name", "RewardNum", "Canvas/Reward/RewardNum")]
    [InlineData("name", "Hidden", "")]
    [InlineData("name inactive too", "Hidden", "Canvas/Panel/Hidden")]
    [InlineData("name", "Missing", "")]
    [InlineData("path", "Canvas/Reward/RewardNum", "Canvas/Reward/RewardNum")]
    [InlineData("path", "Canvas/Extra", "Canvas/Extra")]
    [InlineData("path", "Canvas/Panel/Hidden", "Canvas/Panel/Hidden")]
    [InlineData("path", "Canvas/Nope/RewardNum", "")]
    [InlineData("path", "Reward/RewardNum", "")]
    [InlineData("child path", "Reward/RewardNum", "Canvas/Reward/RewardNum")]
    [InlineData("child path", "Panel/Nope", "")]
    [InlineData("tag", "PlayerObj", "Player")]
    [InlineData("tag", "Btn", "Canvas/Panel/OK")]
    [InlineData("all with tag", "Btn", "Canvas/Panel/OK;Canvas/Extra")]
    [InlineData("all with tag", "Nobody", "")]
    public void Objects_are_found_by_name_path_and_tag(string how, string query, string expected)
    {
        var headless = Scene();
        var canvas = headless.Get("Canvas");

        GameObject?[] found = how switch
        {
            "name" => [GameObject.Find(query)],
            "name inactive too" => [GameObject.Find(query, includeInactive: true)],
            "path" => [headless.TryGet(query)],
            "child path" => [canvas.Find(query)],
            "tag" => [GameObject.FindWithTag(query)],
            "all with tag" => [.. GameObject.FindGameObjectsWithTag(query)],
            _ => throw new ArgumentException(how),
        };

        // Nulls are dropped before joining, so a lookup that finds nothing gives an empty string
        // and matches the empty expected value.
        Assert.Equal(expected, string.Join(";", found.Where(o => o != null).Select(o => o!.path)));
    }

    [Fact]
    public void A_missing_path_is_named_in_the_error()
    {
        var headless = Scene();

        var error = Assert.Throws<InvalidOperationException>(() => headless.Get("Canvas/Panel/Cancel"));
        Assert.Contains("Canvas/Panel/Cancel", error.Message);
    }
}
