/*
 * Checks that a pooled Prefab hands back a destroyed instance in the state its builder gave it,
 * and when it must build a new one instead. Effect is the builder that most tests use, and Field
 * supplies a scene, a pooled and an unpooled prefab of it, and the journal both write to. The
 * usual path is to instantiate, step the host, let the instance die, step again so that the
 * destruction is complete, and instantiate once more. State is compared as text from Describe,
 * lifecycle through the journal, and the last two tests measure allocated bytes.
 */
using System.Text;

namespace Flickblade.Engine.Tests;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which keeps the
/// other tests in it from disturbing the allocation counts.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public class PrefabPoolTests
{
    /// <summary>An effect as the battle's are: a trigger area, a fading clip whose end removes it,
    /// a child picture and a caption, and a script with a field its life changes.</summary>
    private static GameObject Effect(GameObject? parent, List<string>? journal)
    {
        var root = new GameObject("Effect", parent);
        root.transform.Place(new(0.5f, 0.5f), new(40, 40));
        root.AddComponent<TriggerArea>();
        var script = root.AddComponent<EffectProbe>();
        // The journal is set after AddComponent, so the Awake entry that the tests expect can be
        // written only if Awake waits until the builder is done.
        script.journal = journal;
        var picture = new GameObject("Picture", root).AddComponent<Image>();
        picture.color = Color.FromHex(0x3AA0FF);
        var caption = new GameObject("Caption", root);
        caption.AddComponent<Text>().text = "built";
        // An inactive child, so that the "shown" change has something to switch on and the next
        // life must find it off again.
        new GameObject("Hidden", root).SetActive(false);
        var animator = root.AddComponent<Animator>();
        // The event at the clip's end calls Remove on this very script, so an instance left alone
        // destroys itself after 0.4 s. The script must therefore exist before the clip is made.
        animator.AddClip(new AnimationClip("Strike", 0.4f)
            .TrackOf("Picture", TrackProperty.Scale, new Keyframe(0, 1.3f, 1.3f), new Keyframe(0.4f, 1, 1))
            .Track(TrackProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.4f, 0))
            .Event(0.4f, script.Remove));
        animator.playOnEnable = "Strike";
        return root;
    }

    /// <summary>
    /// Writes the current damage with each step, so a value left over from an earlier life shows in
    /// the journal itself and not just in Describe.
    /// </summary>
    private sealed class EffectProbe : Behaviour
    {
        public List<string>? journal;
        public int damage = 5;

        /// <summary>
        /// With no journal the ?. skips the argument too, so the interpolated string is not built
        /// and the allocation tests can use this script.
        /// </summary>
        private void Note(string step) => journal?.Add($"{step} damage {damage}");

        protected internal override void Awake() => Note(nameof(Awake));
        protected internal override void OnEnable() => Note(nameof(OnEnable));
        protected internal override void Start() => Note(nameof(Start));
        protected internal override void OnDisable() => Note(nameof(OnDisable));
        protected internal override void OnDestroy() => Note(nameof(OnDestroy));
        protected internal override void OnTriggerEnter(GameObject other)
        {
            // The check comes first because the joined string is an argument to Note and would be
            // built even when there is no journal.
            if (journal != null) Note("touches " + other.name);
        }

        public void Remove() => Destroy(gameObject);
    }

    private static (HeadlessHost headless, GameObject field, Prefab pooled, Prefab fresh, List<string> journal) Field()
    {
        // Assigned when the scene is built. The caller gets the object of the first build, so
        // after a restart or a scene load it has to look "Field" up again by its path.
        GameObject field = null!;
        var headless = TestScene.Load(() =>
        {
            field = new GameObject("Field");
            field.transform.Place(new(0.5f, 0.5f), new(300, 300));
            // The player stands in the field without a placement of its own, and the effects are
            // built at the field's centre, so each effect touches it once it lives.
            new GameObject("Player", field).AddComponent<TriggerArea>();
        });
        var journal = new List<string>();
        return (headless, field, new Prefab("Effect", p => Effect(p, journal)) { pooled = true }, new Prefab("Effect", p => Effect(p, journal)), journal);
    }

    /// <summary>Everything a picture or a script could show of the instance.</summary>
    private static string Describe(GameObject obj)
    {
        // Walks the tree depth first and indents by depth, so the order of siblings and the parent
        // of an object are part of the text. Two different objects with the same state give equal
        // strings, which is what lets a reused instance be compared with a fresh one. Component
        // types without an arm below add nothing.
        var sb = new StringBuilder();
        void Walk(GameObject o, int depth)
        {
            var t = o.transform;
            sb.Append(' ', depth * 2).Append($"{o.name} {o.tag} on={o.activeSelf} at={t.anchoredPosition} size={t.sizeDelta} scale={t.localScale} anchors={t.anchorMin}{t.anchorMax} pivot={t.pivot}");
            foreach (var c in o.Components)
                sb.Append(c switch
                {
                    Image i => $" image({i.color} {i.sprite} {i.cornerRadius})",
                    Text x => $" text({x.text} {x.color} {x.fontSize})",
                    CanvasGroup g => $" group({g.alpha})",
                    Animator a => $" animator({a.currentClip?.name} {a.isPlaying} {a.speed})",
                    EffectProbe p => $" probe({p.damage} {p.enabled})",
                    _ => "",
                });
            sb.AppendLine();
            foreach (var child in o.Children) Walk(child, depth + 1);
        }
        Walk(obj, 0);
        return sb.ToString();
    }

    // What a life may do to an instance; the next one must not see any of it.
    public static TheoryData<string> Changes => ["moved", "scaled", "recoloured", "captioned", "shown", "reordered", "renamed", "script", "disabled", "clip half played"];

    private static void Change(string change, GameObject effect)
    {
        // Every name in Changes needs a case here: there is no default, so an unmatched name would
        // leave the effect as it was built and its test would prove nothing.
        switch (change)
        {
            case "moved": effect.transform.anchoredPosition = new(100, -100); break;
            case "scaled": effect.transform.localScale = new(2, 3); break;
            case "recoloured": effect.Find("Picture")!.GetComponent<Image>()!.color = Color.FromHex(0xFF0000); break;
            case "captioned": effect.Find("Caption")!.GetComponent<Text>()!.text = "1234"; break;
            case "shown": effect.Find("Hidden")!.SetActive(true); break;
            case "reordered": effect.Find("Caption")!.SetAsFirstSibling(); break;
            case "renamed": effect.name = "Spent"; effect.tag = "Attack"; break;
            case "script": effect.GetComponent<EffectProbe>()!.damage = 99; break;
            case "disabled": effect.GetComponent<EffectProbe>()!.enabled = false; break;
            case "clip half played": effect.GetComponent<Animator>()!.speed = 0.5f; break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_reused_instance_is_the_object_its_builder_made_and_looks_as_a_fresh_build_does(string change)
    {
        var (headless, field, pooled, fresh, _) = Field();
        var first = pooled.Instantiate(field);
        // A few frames first, so the change hits an instance that has started and whose clip is
        // running.
        headless.Step(3);
        Change(change, first);
        headless.Step(2);
        GameObject.Destroy(first);
        headless.Step();

        var reused = pooled.Instantiate(field);
        // Built in the same frame as the reuse, so both instances have the same age and their
        // clips should stay in step.
        var built = fresh.Instantiate(field);

        Assert.Same(first, reused);
        Assert.Equal(Describe(built), Describe(reused));
        // The clip's time is not in the description. Ten frames on, a clip that had resumed
        // part-way would show through the scale and alpha it drives.
        headless.Step(10);
        Assert.Equal(Describe(built), Describe(reused));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reused_instance_goes_where_its_builder_put_it_among_its_siblings(bool behind)
    {
        // The field starts with Player alone. Built in front, the aura gets index 1; after it is
        // destroyed and "Later" is added, the order is Player, Later, Aura, so the reused one
        // belongs at index 2, which is childCount - 1, and not at its old index 1. Built behind,
        // it must return to 0.
        var (headless, field, _, _, _) = Field();
        var pooled = new Prefab("Aura", parent =>
        {
            var aura = new GameObject("Aura", parent);
            if (behind) aura.SetAsFirstSibling();
            return aura;
        }) { pooled = true };
        var first = pooled.Instantiate(field);
        int builtAt = first.GetSiblingIndex();
        GameObject.Destroy(first);
        headless.Step();
        new GameObject("Later", field);

        var reused = pooled.Instantiate(field);

        Assert.Same(first, reused);
        Assert.Equal(behind ? 0 : field.childCount - 1, reused.GetSiblingIndex());
        Assert.Equal(behind ? 0 : 1, builtAt);
    }

    [Fact]
    public void Each_life_runs_the_whole_lifecycle_and_touches_what_it_lands_on_again()
    {
        var (headless, field, pooled, _, journal) = Field();
        string[] life =
        [
            "Awake damage 5", "OnEnable damage 5", "Start damage 5", "touches Player damage 5",
            "OnDisable damage 5", "OnDestroy damage 5",
        ];
        // The first round builds the instance and the later ones reuse it, so the same six lines
        // must come from both.
        for (int round = 0; round < 3; round++)
        {
            journal.Clear();
            var effect = pooled.Instantiate(field);
            // The clip removes it after 0.4 s.
            headless.StepSeconds(0.6f);
            Assert.True(effect.isDestroyed, $"round {round}");
            Assert.Equal(life, journal);
        }
    }

    [Fact]
    public void Calls_and_routines_a_life_left_behind_do_not_reach_the_next_one()
    {
        var (headless, field, pooled, _, journal) = Field();
        var first = pooled.Instantiate(field);
        var script = first.GetComponent<EffectProbe>()!;
        // The delayed destruction, the delayed call and the routine are all due at 0.6 s, but the
        // clip ends this life at 0.4 s, so all three are still pending when the instance is given
        // back.
        GameObject.Destroy(first, 0.6f);
        script.Invoke(() => journal.Add("late call"), 0.6f);
        script.StartCoroutine(Late(journal));
        // Its clip removes it at 0.4 s, in the animation step, after the frame's delayed calls ran;
        // it is reused before the next frame's.
        Assert.True(headless.StepUntil(() => first.isDestroyed, 1f));

        var second = pooled.Instantiate(field);
        // A stopped clip cannot remove the second life. If it is destroyed all the same, the first
        // life's delayed Destroy must have reached it.
        second.GetComponent<Animator>()!.speed = 0;
        journal.Clear();
        // About 0.4 s have passed already, so another 0.5 s goes beyond the 0.6 s at which the
        // leftovers were due.
        headless.StepSeconds(0.5f);

        Assert.Same(first, second);
        Assert.False(second.isDestroyed);
        Assert.DoesNotContain("late call", journal);
        Assert.DoesNotContain("late routine", journal);
    }

    /// <summary>
    /// The routine counterpart of the delayed call: it writes its line only if it is still run 0.6
    /// s after its start.
    /// </summary>
    private static System.Collections.IEnumerator Late(List<string> journal)
    {
        yield return new WaitForSeconds(0.6f);
        journal.Add("late routine");
    }

    [Theory]
    [InlineData("game restarted")]
    [InlineData("child destroyed alone")]
    [InlineData("child added")]
    public void An_instance_is_not_reused_when(string what)
    {
        var (headless, field, pooled, _, _) = Field();
        var first = pooled.Instantiate(field);
        headless.Step();
        // With a child lost or gained, the instance no longer has the objects its builder made, so
        // handing it out again would differ from a fresh build.
        if (what == "child destroyed alone") GameObject.Destroy(first.Find("Caption"));
        if (what == "child added") new GameObject("Extra", first);
        GameObject.Destroy(first);
        headless.Step();
        if (what == "game restarted")
        {
            // The instance is already back in the pool here; the restart itself must make it
            // unusable. The restart also rebuilds the scene, so the old field cannot serve as the
            // parent.
            headless.Host.Restart(TestScene.Name);
            field = headless.Host.Scene.FindByPath("Field")!;
        }

        Assert.NotSame(first, pooled.Instantiate(field));
    }

    [Fact]
    public void A_lasting_template_serves_the_next_scene_with_what_the_last_one_left()
    {
        var (headless, field, pooled, fresh, journal) = Field();
        var first = pooled.Instantiate(field);
        var live = pooled.Instantiate(field);
        headless.Step();
        GameObject.Destroy(first);
        headless.Step();
        // One kept, one still out when its scene goes: that one comes back with the scene's objects.
        headless.LoadScene(TestScene.Name);
        field = headless.Host.Scene.FindByPath("Field")!;
        journal.Clear();

        var reused = new[] { pooled.Instantiate(field), pooled.Instantiate(field) };
        headless.StepSeconds(0.6f);

        // Compared as sets, since the order in which the two come back does not matter.
        Assert.Equal(new HashSet<GameObject> { first, live }, reused.ToHashSet());
        // Both instances removed themselves during the 0.6 s above, so this takes one of them into
        // a further life. No step follows, so it adds no touch to the count below.
        Assert.Equal(Describe(fresh.Instantiate(field)), Describe(pooled.Instantiate(field)));
        Assert.Equal(2, journal.Count(line => line == "touches Player damage 5"));
    }

    [Fact]
    public void An_instance_inside_another_comes_back_with_it_when_both_go_with_their_parent()
    {
        var (headless, field, pooled, _, _) = Field();
        // The second effect is created as a child of the first, so destroying the field takes both
        // away in one go.
        var outer = pooled.Instantiate(field);
        var inner = pooled.Instantiate(outer);
        headless.Step();
        GameObject.Destroy(field);
        headless.Step();
        var other = new GameObject("Other");

        var reused = new[] { pooled.Instantiate(other), pooled.Instantiate(other) };

        Assert.Equal(new HashSet<GameObject> { outer, inner }, reused.ToHashSet());
        Assert.All(reused, r => Assert.Same(other, r.parent));
        // Picture, Caption and Hidden: the inner effect must have been taken out of the outer one,
        // or there would be four.
        Assert.Equal(3, outer.childCount);
    }

    [Fact]
    public void Prewarmed_instances_wake_only_when_used_and_as_fresh_builds()
    {
        var (headless, field, pooled, fresh, journal) = Field();
        pooled.Prewarm(2);
        headless.Step();
        // The builder has run by now, but neither Awake nor OnEnable may have, and the waiting
        // objects must not turn up among the scene's roots.
        Assert.Empty(journal);
        Assert.DoesNotContain(headless.Host.Scene.RootObjects, r => r.name == "Effect");

        var first = pooled.Instantiate(field);
        // Start is absent because no frame has run since. The check comes before the fresh build,
        // which writes to the same journal.
        Assert.Equal(["Awake damage 5", "OnEnable damage 5"], journal);
        Assert.Equal(Describe(fresh.Instantiate(field)), Describe(first));
    }

    [Fact]
    public void A_prewarmed_instance_allocates_nothing_in_its_first_life() => OwnThread.Run(() =>
    {
        var (headless, field, _, _, _) = Field();
        var pooled = new Prefab("Effect", p => Effect(p, null)) { pooled = true };
        // Creates four instances before any step, so all four live at once, then runs long enough
        // for their clips to remove them. Each gets a new position and caption, as a real use
        // would give it.
        void Lives(Prefab prefab)
        {
            for (int i = 0; i < 4; i++)
            {
                var effect = prefab.Instantiate(field);
                effect.transform.anchoredPosition = new(0, 50);
                effect.Find("Caption")!.GetComponent<Text>()!.SetNumber(1234);
            }
            headless.StepSeconds(0.6f);
        }
        // Another template's lives first, built and reused, so that the code a life runs is compiled
        // and the host's lists have held four at once.
        var other = new Prefab("Effect", p => Effect(p, null)) { pooled = true };
        Lives(other);
        Lives(other);
        // Four, as many as Lives takes at once; with fewer, the measured run would have to build
        // one.
        pooled.Prewarm(4);
        headless.Step();

        // The counter covers the current thread alone, so the warm-up, the measured lives and both
        // readings have to run on the same thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Lives(pooled);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [Fact]
    public void Reusing_an_instance_allocates_nothing() => OwnThread.Run(() =>
    {
        var (headless, field, _, _, _) = Field();
        // No journal: writing one would allocate.
        var pooled = new Prefab("Effect", p => Effect(p, null)) { pooled = true };
        // Creates one instance, moves it and runs past the clip's end, so it is back in the pool
        // before the next call.
        void Life()
        {
            pooled.Instantiate(field).transform.anchoredPosition = new(0, 50);
            headless.StepSeconds(0.6f);
        }
        // The first lives build the instance and compile the code they run.
        for (int i = 0; i < 3; i++) Life();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Life();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
