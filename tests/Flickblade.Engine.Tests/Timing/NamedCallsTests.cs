/*
 * Checks that NamedCalls.Of turns a type and a method name into a call that takes its instance as
 * an argument. Each method adds its name and its object's name to a list both callers share, which
 * shows what ran, where and in what order.
 */
namespace Flickblade.Engine.Tests;

public sealed class NamedCallsTests
{
    [Theory]
    [InlineData("Own")]
    [InlineData("Inherited")]
    [InlineData("Overridden")]
    [InlineData("Answering")]
    public void A_call_by_name_reaches_the_method_on_the_instance_it_is_given(string name)
    {
        var calls = new List<string>();
        Caller first = null!, second = null!;
        TestScene.Load(() =>
        {
            first = new GameObject("First").AddComponent<Caller>();
            second = new GameObject("Second").AddComponent<Caller>();
        });
        first.calls = second.calls = calls;

        // Made once and used for both, second one first, so a call tied to one instance would
        // fail.
        var call = NamedCalls.Of(typeof(Caller), name);
        call(second);
        call(first);

        Assert.Equal([$"{name} on Second", $"{name} on First"], calls);
    }

    [Fact]
    public void A_missing_method_is_said_by_name() =>
        Assert.Contains("Absent", Assert.Throws<MissingMethodException>(() => NamedCalls.Of(typeof(Caller), "Absent")).Message);

    private class Base : Behaviour
    {
        public List<string> calls = null!;

        protected void Inherited() => calls.Add($"Inherited on {gameObject.name}");

        /// <summary>
        /// This text in the list would mean that the override was passed over.
        /// </summary>
        protected virtual void Overridden() => calls.Add("the base's own");
    }

    private sealed class Caller : Base
    {
        private void Own() => calls.Add($"Own on {gameObject.name}");

        protected override void Overridden() => calls.Add($"Overridden on {gameObject.name}");

        /// <summary>
        /// Returns a value, which a call by name must allow and drop.
        /// </summary>
        private int Answering()
        {
            calls.Add($"Answering on {gameObject.name}");
            return calls.Count;
        }
    }
}
