/*
 * Checks the order in which a scene is drawn and how a draw list counts its batches. The first
 * test builds labels that show their own names, so the drawn texts spell out the order. The second
 * feeds a DrawList directly, without a host, turning each character of a script into one call.
 */
namespace Flickblade.Engine.Tests;

public class DrawListTests
{
    [Fact]
    public void The_scene_draws_parents_before_children_in_sibling_order_with_top_level_objects_by_sorting_order()
    {
        var headless = TestScene.Load(() =>
        {
            var a = Label("A", null);
            Label("A1", a);
            Label("A2a", Label("A2", a));
            // Off is inactive and Faded has an alpha of 0, so neither may appear among the drawn
            // texts.
            Label("Off", a).SetActive(false);
            Label("Faded", a).AddComponent<CanvasGroup>().alpha = 0;
            Label("B", null);
            Label("Behind", null).AddComponent<Canvas>().sortingOrder = -1;
            // Above is created before C yet drawn after it, because sorting order 1 outranks
            // creation order; labels without a Canvas sort between -1 and 1.
            Label("Above", null).AddComponent<Canvas>().sortingOrder = 1;
            Label("C", null);
        });

        headless.Step();

        Assert.Equal(["Behind", "A", "A1", "A2", "A2a", "B", "C", "Above"], headless.DrawnTexts());
    }

    // r: a rectangle, t: a text (both on the font atlas), a and b: two sprites, ( and ): a clip.
    [Theory]
    [InlineData("rtr", 1, 0)]
    [InlineData("aab", 2, 0)]
    [InlineData("abab", 4, 0)]
    [InlineData("rar", 3, 0)]
    [InlineData("r(r)r", 3, 2)]
    [InlineData("a(a)a", 3, 2)]
    [InlineData("r()r", 2, 1)]
    [InlineData("(r)", 1, 0)]
    [InlineData("a(b)a", 3, 0)]
    public void Batches_count_texture_switches_and_the_flushes_clipping_forces(string script, int batches, int clipFlushes)
    {
        var list = new DrawList();
        Sprite a = new("a", 1, 1, new byte[4]), b = new("b", 1, 1, new byte[4]);
        var area = new Rect(10, 10, 50, 50);

        foreach (char c in script)
        {
            switch (c)
            {
                case 'r': list.AddRect(area, Color.white); break;
                case 't': list.AddText("x1", area, 18, Color.white, TextAnchor.MiddleCenter, false); break;
                case 'a': list.AddSprite(a, area, Color.white, new(0, 0, 1, 1)); break;
                case 'b': list.AddSprite(b, area, Color.white, new(0, 0, 1, 1)); break;
                case '(': list.PushClip(area); break;
                case ')': list.PopClip(); break;
            }
        }

        // Commands merge only with their direct neighbour, so "abab" takes 4 batches. A clip flush
        // is counted where clipping alone splits a batch: "r(r)r" has two, while "a(b)a" has none
        // because the texture changes at both places anyway. The empty clip in "r()r" costs one
        // flush, not two, and "(r)" has nothing drawn on the outer side to split from.
        Assert.Equal((batches, clipFlushes), (list.BatchCount, list.ClipFlushCount));
    }

    private static GameObject Label(string name, GameObject? parent)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<Text>().text = name;
        return obj;
    }
}
