using System.Runtime.CompilerServices;

namespace Flickblade.Engine.Tests;

/// <summary>A process that runs many games, one after the other, holds none of those that ended:
/// not through the templates that outlast them, nor through the thread that ran them.</summary>
public class EndedHostTests
{
    // Lasts the whole process, as the battle's templates do, and is used by every host here.
    private static readonly Prefab Lasting = new("Spark", parent =>
    {
        var spark = new GameObject("Spark", parent);
        spark.AddComponent<Image>();
        return spark;
    }) { pooled = true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ended_host_is_collected_though_a_lasting_template_kept_its_instances(bool restartedFirst)
    {
        var ended = PlayAndEnd(restartedFirst);

        Assert.True(Collected(ended));
    }

    [Fact]
    public void Ending_one_host_leaves_another_on_the_same_thread_running_with_its_pool()
    {
        var (first, _) = Started();
        var (second, secondField) = Started();
        var kept = Spend(second, secondField);
        first.Host.End();

        Assert.Same(second.Host, GameHost.Current);
        Assert.Same(kept, Lasting.Instantiate(secondField));
    }

    [Fact]
    public void A_restart_forgets_the_kept_instances()
    {
        var (headless, field) = Started();
        var kept = Spend(headless, field);
        headless.Host.Restart(TestScene.Name);
        field = headless.Get("Field");

        Assert.NotSame(kept, Lasting.Instantiate(field));
    }

    private static (HeadlessHost headless, GameObject field) Started()
    {
        var headless = TestScene.Load(() => new GameObject("Field"));
        return (headless, headless.Get("Field"));
    }

    /// <summary>An instance of the lasting template lived and came back; the one the host keeps.</summary>
    private static GameObject Spend(HeadlessHost headless, GameObject field)
    {
        var spark = Lasting.Instantiate(field);
        headless.Step();
        GameObject.Destroy(spark);
        headless.Step();
        return spark;
    }

    // Not inlined, so that nothing of the host stays in a local of the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndEnd(bool restartFirst)
    {
        var (headless, field) = Started();
        Lasting.Prewarm(3);
        Spend(headless, field);
        if (restartFirst)
        {
            headless.Host.Restart(TestScene.Name);
            Spend(headless, headless.Get("Field"));
        }
        headless.Host.End();
        return new WeakReference(headless.Host);
    }

    /// <summary>Whether the object is gone after full collections; a weak table frees what it holds
    /// for a dead key only once its finaliser has run, so a few rounds are allowed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static bool Collected(WeakReference reference)
    {
        for (int round = 0; round < 5 && reference.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return !reference.IsAlive;
    }
}
