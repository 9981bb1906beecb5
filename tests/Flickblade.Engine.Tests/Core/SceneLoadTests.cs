/*
 * Checks when a scene change takes effect and what lives through it. Builders are registered by
 * name on a headless host, scenes are loaded and frames stepped, while probes and the nested
 * Manager write their callbacks into a shared journal whose order is then compared. A load
 * requested through SceneManager waits for the running frame or build to finish. Awake belongs to
 * the load itself, but Start needs a further step.
 */
namespace Flickblade.Engine.Tests;

public class SceneLoadTests
{
    [Fact]
    public void A_load_asked_for_during_a_frame_replaces_the_scene_at_its_end_and_keeps_what_survives_loads()
    {
        var journal = new List<string>();
        var headless = new HeadlessHost();
        headless.RegisterScene("A", () =>
        {
            Probe.On("Loader", journal, order: -1).onUpdate = _ =>
            {
                // The first Step below is frame 1, so B is asked for in the second. Order -1 makes
                // Loader update first, which lets Keeper and Late show that the frame carries on
                // after the request.
                if (Time.frameCount == 2) SceneManager.LoadScene("B");
            };
            Probe.On("Late", journal, order: 1).onUpdate = p => p.Note(SceneManager.activeSceneName);
            GameObject.DontDestroyOnLoad(Probe.On("Keeper", journal).gameObject);
        });
        headless.RegisterScene("B", () => Probe.On("Newcomer", journal));
        headless.LoadScene("A");
        headless.Step();

        journal.Clear();
        headless.Step();
        // Late still notes A because the request waits for the updates to finish. Both dying
        // objects get OnDisable before either gets OnDestroy, and Keeper gets neither.
        Assert.Equal(["Loader.Update", "Keeper.Update", "Late.Update", "Late.A",
            "Loader.OnDisable", "Late.OnDisable", "Loader.OnDestroy", "Late.OnDestroy",
            "Newcomer.Awake", "Newcomer.OnEnable"], journal);
        Assert.Equal("B", SceneManager.activeSceneName);

        journal.Clear();
        headless.Step();
        Assert.Equal(["Newcomer.Start", "Keeper.Update", "Newcomer.Update"], journal);
        Assert.Equal(["Keeper", "Newcomer"], headless.Host.Scene.RootObjects.Select(o => o.name));
    }

    [Fact]
    public void The_first_claimant_stays_the_single_instance_and_a_later_duplicate_removes_itself_unseen()
    {
        var journal = new List<string>();
        int made = 0;
        var headless = new HeadlessHost();
        // Setup has to come before Awake, which writes to the journal. That works because
        // AddComponent does not run Awake at once inside a builder.
        void Build() => new GameObject("Manager").AddComponent<Manager>().Setup(++made, journal);
        headless.RegisterScene("A", Build);
        headless.RegisterScene("B", Build);

        foreach (var scene in new[] { "A", "B", "A" })
        {
            headless.LoadScene(scene);
            // Checked before the step, so the duplicate must be gone by the time LoadScene
            // returns.
            Assert.Single(headless.Host.Scene.RootObjects, o => o.name == "Manager");
            headless.Step();
        }

        Assert.Equal(1, headless.Host.Singletons.Get<Manager>()!.id);
        Assert.Same(headless.Get("Manager"), headless.Host.Singletons.Get<Manager>()!.gameObject);
        // Numbers 2 and 3 get as far as Awake, where Claim turns them away, and do not reach
        // Start.
        Assert.Equal(["#1.Awake", "#1.Start", "#2.Awake", "#3.Awake"], journal.Where(e => !e.EndsWith("Update")));
        Assert.Equal(3, journal.Count(e => e == "#1.Update"));
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_is_being_built_waits_until_that_build_is_done()
    {
        var journal = new List<string>();
        var headless = new HeadlessHost();
        headless.RegisterScene("Boot", () =>
        {
            Probe.On("First", journal);
            SceneManager.LoadScene("Next");
            Probe.On("Second", journal);
        });
        headless.RegisterScene("Next", () => Probe.On("Arrived", journal));

        // No frame is stepped: building Boot, tearing it down and building Next all happen within
        // this call, so the journal holds no Start.
        headless.LoadScene("Boot");

        Assert.Equal("Next", SceneManager.activeSceneName);
        Assert.Equal(["Arrived"], headless.Host.Scene.RootObjects.Select(o => o.name));
        Assert.Equal(["First.Awake", "First.OnEnable", "Second.Awake", "Second.OnEnable",
            "First.OnDisable", "Second.OnDisable", "First.OnDestroy", "Second.OnDestroy",
            "Arrived.Awake", "Arrived.OnEnable"], journal);
    }

    private sealed class Manager : Behaviour
    {
        public int id;
        private List<string> journal = null!;

        public void Setup(int number, List<string> into)
        {
            id = number;
            journal = into;
        }

        protected internal override void Awake()
        {
            journal.Add($"#{id}.Awake");
            host.Singletons.Claim(this);
        }

        protected internal override void Start() => journal.Add($"#{id}.Start");
        protected internal override void Update() => journal.Add($"#{id}.Update");
    }
}
