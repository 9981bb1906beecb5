namespace Flickblade.Engine.Tests;

/// <summary>A behaviour that writes every lifecycle step it gets into a shared journal, as
/// "Name.Step", and runs an optional action on each update.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> journal = new();
    public int order;
    public Action<Probe>? onUpdate;

    public override int executionOrder => order;

    /// <summary>Adds a probe to a new object, sharing the journal.</summary>
    public static Probe On(string name, List<string> journal, GameObject? parent = null, int order = 0)
    {
        var probe = new GameObject(name, parent).AddComponent<Probe>();
        probe.journal = journal;
        probe.order = order;
        return probe;
    }

    public void Note(string step) => journal.Add($"{name}.{step}");

    protected internal override void Awake() => Note(nameof(Awake));
    protected internal override void OnEnable() => Note(nameof(OnEnable));
    protected internal override void Start() => Note(nameof(Start));
    protected internal override void OnDisable() => Note(nameof(OnDisable));
    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    protected internal override void Update()
    {
        Note(nameof(Update));
        onUpdate?.Invoke(this);
    }

    protected internal override void OnTriggerEnter(GameObject other) => Note($"{nameof(OnTriggerEnter)}({other.name},{other.tag})");
}
