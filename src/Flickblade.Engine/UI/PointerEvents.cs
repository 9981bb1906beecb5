/*
 * Compares the pointer's state at each Process call with the remembered one and runs a down, move
 * or up step, then handles the wheel and hover. A press is held either by a slider or by a button
 * and scroll view together, and those fields last until PointerUp clears them. lastPosition is
 * updated at the end of Process, so a move step still sees the previous position.
 */
namespace Flickblade.Engine;

/// <summary>Turns the pointer (the first touch, else the mouse) into button presses, hover looks,
/// slider moves and scroll-view drags. Hits are tested against what the last frame drew, topmost first.</summary>
internal sealed class PointerEvents(InputState input, HitTargets hits)
{
    /// <summary>Canvas units the pointer may move before a press on a scroll view becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private Button? pressedButton, hoveredButton;
    private ScrollRect? dragScroll;
    private Slider? heldSlider;
    private bool down, dragging;
    private Vector2 downPosition, lastPosition;

    public void Process()
    {
        bool isDown;
        Vector2 position;
        if (input.touchCount > 0)
        {
            var t = input.GetTouch(0);
            position = t.position;
            isDown = t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        else
        {
            position = input.mousePosition;
            isDown = input.mouseButton;
        }

        if (isDown && !down) PointerDown(position);
        else if (isDown && down) PointerMove(position);
        else if (!isDown && down) PointerUp(position);

        if (input.mouseScrollDelta != 0 && hits.Hit(position) is { } wheelTarget
            && wheelTarget.gameObject.GetComponentInParent<ScrollRect>() is { } wheelScroll)
            wheelScroll.ScrollBy(-input.mouseScrollDelta * wheelScroll.wheelStep);

        // Nothing is hovered while the pointer is down; on release, down is already false here, so
        // hover returns in the same call.
        var hover = down ? null : ButtonAt(position);
        if (hover != hoveredButton)
        {
            if (hoveredButton != null) hoveredButton.hovered = false;
            hoveredButton = hover;
            if (hover != null) hover.hovered = true;
        }
        lastPosition = position;
    }

    private void PointerDown(Vector2 position)
    {
        down = true;
        dragging = false;
        downPosition = lastPosition = position;
        var target = hits.Hit(position);
        if (target is Slider { interactable: true } slider)
        {
            // A slider keeps the pointer until it is released: no press, no scrolling under it.
            heldSlider = slider;
            // Press comes first so that its listeners run before the value changes.
            slider.Press();
            slider.PointAt(position.X);
            return;
        }
        pressedButton = target?.gameObject.GetComponentInParent<Button>();
        if (pressedButton != null) pressedButton.pressed = true;
        dragScroll = target?.gameObject.GetComponentInParent<ScrollRect>();
    }

    private void PointerMove(Vector2 position)
    {
        heldSlider?.PointAt(position.X);
        // Movement in any direction counts, and once begun the drag lasts until release. The
        // button is dropped here, so a scroll never ends as a press.
        if (dragScroll != null && !dragging && Vector2.Distance(position, downPosition) > DragThreshold)
        {
            dragging = true;
            ReleasePressed();
        }
        // Scrolls by this call's movement only: down at y 100, then 106, then 112 starts the drag
        // at distance 12 but scrolls by 6.
        if (dragging && dragScroll is { isDestroyed: false }) dragScroll.ScrollBy(position.Y - lastPosition.Y);
        // Sliding off the button lifts its pressed look without forgetting it; sliding back
        // restores it.
        if (pressedButton != null) pressedButton.pressed = ButtonAt(position) == pressedButton;
    }

    private void PointerUp(Vector2 position)
    {
        down = false;
        // Kept in a local because ReleasePressed clears the field; dragging must likewise be
        // tested before it is reset.
        var button = pressedButton;
        ReleasePressed();
        if (!dragging && button != null && ButtonAt(position) == button) button.Press();
        dragging = false;
        dragScroll = null;
        var slider = heldSlider;
        // Cleared before Release, so the slider is no longer held when its listeners run.
        heldSlider = null;
        slider?.Release();
    }

    private void ReleasePressed()
    {
        if (pressedButton != null) pressedButton.pressed = false;
        pressedButton = null;
    }

    private Button? ButtonAt(Vector2 position) => hits.Hit(position)?.gameObject.GetComponentInParent<Button>();
}
