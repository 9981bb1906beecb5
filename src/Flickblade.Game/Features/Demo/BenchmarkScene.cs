using System.Collections;
using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Demo;

/// <summary>A synthetic load for measuring the engine: 1,000 UI objects (texts, images, buttons),
/// 100 running coroutines and 50 running animations, or the same mix at another size.</summary>
public static class BenchmarkScene
{
    public const string Name = "Benchmark";
    public const int Objects = 1000;

    /// <summary>Running coroutines in a scene of that many objects: one for every ten.</summary>
    public static int CoroutineCount(int objects) => objects / 10;

    /// <summary>Running animations in a scene of that many objects: one for every twenty.</summary>
    public static int AnimationCount(int objects) => objects / 20;

    public static void Build() => Build(Objects);

    /// <summary>Builds the scene with <paramref name="objects"/> objects (a multiple of four: a
    /// panel with its icon, label and button).</summary>
    public static void Build(int objects)
    {
        var root = new GameObject("Root");
        root.transform.Stretch();
        var sprite = Checker();
        int perKind = objects / 4;
        for (int i = 0; i < perKind; i++)
        {
            float x = 20 + (i % 20) * 26, y = 20 + (i / 20) * 70;
            var panel = new GameObject("Panel" + i, root);
            panel.transform.Place(Vector2.Zero, new(24, 60), new(x, y), Vector2.Zero);
            panel.AddComponent<Image>().color = new Color(0.2f, 0.3f, 0.4f);

            var icon = new GameObject("Icon", panel);
            icon.transform.Place(new(0.5f, 0.8f), new(20, 20));
            icon.AddComponent<Image>().sprite = sprite;

            var label = new GameObject("Label", panel);
            label.transform.Place(new(0.5f, 0.4f), new(24, 14));
            var text = label.AddComponent<Text>();
            text.text = i % 2 == 0 ? T("剣") + i : "x" + i;
            text.fontSize = 10;

            var button = new GameObject("Button", panel);
            button.transform.Place(new(0.5f, 0.1f), new(24, 10));
            button.AddComponent<Image>().color = new Color(0.8f, 0.6f, 0.2f);
            button.AddComponent<Button>();
        }
        for (int i = 0; i < CoroutineCount(objects); i++) root.AddComponent<Ticker>();
        for (int i = 0; i < AnimationCount(objects); i++)
        {
            var animated = root.GetChild(i).AddComponent<Animator>();
            animated.AddClip(new AnimationClip("Pulse", 1f, loop: true)
                .Track(TrackProperty.Scale, new Keyframe(0, 1, 1), new Keyframe(0.5f, 1.2f, 1.2f), new Keyframe(1, 1, 1)));
            animated.playOnEnable = "Pulse";
        }
    }

    private static Sprite Checker()
    {
        var px = new byte[16 * 16 * 4];
        for (int i = 0; i < 256; i++)
        {
            byte v = (byte)(((i % 16) / 4 + (i / 64)) % 2 == 0 ? 230 : 90);
            px[i * 4] = v; px[i * 4 + 1] = v; px[i * 4 + 2] = 255; px[i * 4 + 3] = 255;
        }
        return new Sprite("Checker", 16, 16, px);
    }

    /// <summary>A routine that never ends, waking every frame and every half second.</summary>
    private sealed class Ticker : Behaviour
    {
        private static readonly WaitForSeconds Half = new(0.5f);
        public int ticks;

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            while (true)
            {
                ticks++;
                yield return ticks % 2 == 0 ? null : Half;
            }
        }
    }
}
