namespace Flickblade.Engine;

/// <summary>Fades an object and everything under it; animations drive its alpha.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get => alphaValue; set { if (alphaValue != value) { alphaValue = value; MarkMoved(); } } }
    private float alphaValue = 1f;

    /// <summary>When false, nothing under it can be hit by the pointer.</summary>
    public bool blocksRaycasts { get => blocksRaycastsValue; set { if (blocksRaycastsValue != value) { blocksRaycastsValue = value; MarkMoved(); } } }
    private bool blocksRaycastsValue = true;
}
