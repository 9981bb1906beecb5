using Flickblade.Engine;

namespace Flickblade.Game;

/// <summary>Escape (or a gamepad's start button) pauses the battle: game time stands still and a
/// panel says so; the same key resumes. Nothing else changes.</summary>
public sealed class BattlePause : Behaviour
{
    public GameObject? panel;
    private float scaleBefore = 1f;

    public bool paused => panel != null && panel.activeSelf;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetButtonDown(GamepadButton.Start)) return;
        if (paused) Resume();
        else Pause();
    }

    public void Pause()
    {
        scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        panel?.SetActive(true);
    }

    public void Resume()
    {
        Time.timeScale = scaleBefore;
        panel?.SetActive(false);
    }

    /// <summary>Leaving the scene never leaves the game frozen.</summary>
    protected override void OnDestroy()
    {
        if (paused) Time.timeScale = scaleBefore;
    }
}
