/*
 * Keeps the last eight finger positions in a ring, with head at the newest, and draws them as dots
 * that shrink and fade with age. InputManager calls MoveTo on each unpaused frame, finger down or
 * not, so Play finds a current point to start from.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The trail that follows the finger while it is down: a short fading line of dots.</summary>
public sealed class FingerTrail : Behaviour
{
    private const int Dots = 8;
    private readonly Vector2[] points = new Vector2[Dots];
    private readonly GameObject?[] dots = new GameObject?[Dots];
    private bool playing;
    private int head;

    public Sprite? dotSprite;

    protected override void Awake()
    {
        for (int i = 0; i < Dots; i++)
        {
            var dot = new GameObject("Dot" + i, gameObject);
            dot.transform.anchorMin = dot.transform.anchorMax = Vector2.Zero;
            // Sizes fall from 26 to 8.5 and opacity from 0.55 to about 0.07.
            float size = 26 - i * 2.5f;
            dot.transform.sizeDelta = new(size, size);
            var image = dot.AddComponent<Image>();
            image.sprite = dotSprite;
            image.cornerRadius = size / 2;
            image.color = new Color(1f, 0.95f, 0.7f, 0.55f * (1f - i / (float)Dots));
            image.raycastTarget = false;
            dot.SetActive(false);
            dots[i] = dot;
        }
    }

    public void Play()
    {
        // Play is repeated while a touch lasts; without this return each call would collapse the
        // trail onto one point.
        if (playing) return;
        playing = true;
        for (int i = 0; i < Dots; i++) points[i] = points[head];
    }

    public void Stop()
    {
        playing = false;
        foreach (var dot in dots) dot?.SetActive(false);
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        head = (head + 1) % Dots;
        points[head] = canvasPoint;
        if (!playing) return;
        for (int i = 0; i < Dots; i++)
        {
            var dot = dots[i]!;
            dot.SetActive(true);
            // Adding Dots keeps the index from going negative: head 2, i 5 gives -3, then 5.
            dot.transform.anchoredPosition = points[((head - i) % Dots + Dots) % Dots];
        }
    }
}
