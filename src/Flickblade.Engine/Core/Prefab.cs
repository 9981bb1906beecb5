namespace Flickblade.Engine;

/// <summary>A template: a named function that builds a fresh object tree. Instantiating runs it
/// and then wakes the new objects together, so the builder can set every field first.</summary>
public sealed class Prefab(string name, Func<GameObject?, GameObject> build)
{
    public string name { get; } = name;

    public GameObject Instantiate(GameObject? parent)
    {
        var host = GameHost.Current;
        host.Lifecycle.BeginBuild();
        try
        {
            var obj = build(parent);
            if (obj.parent != parent) obj.SetParent(parent, worldPositionStays: false);
            return obj;
        }
        finally
        {
            host.Lifecycle.EndBuild();
        }
    }

    /// <summary>Builds the template under <paramref name="parent"/> with its pivot at a canvas position.</summary>
    public GameObject Instantiate(GameObject? parent, Vector2 worldPosition)
    {
        var host = GameHost.Current;
        host.Lifecycle.BeginBuild();
        try
        {
            var obj = build(parent);
            if (obj.parent != parent) obj.SetParent(parent, worldPositionStays: false);
            obj.transform.worldPivot = worldPosition;
            return obj;
        }
        finally
        {
            host.Lifecycle.EndBuild();
        }
    }

    public override string ToString() => $"Prefab({name})";
}
