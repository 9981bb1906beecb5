/*
 * Reduces touch, mouse, keys and gamepad to a start and an end point each frame, which
 * GetDirection turns into one step of 100 on the grid. Flick and KeyFlicks both fill startPos and
 * dir before calling it. GetDirection then moves the player's cell, range and enabled weapon
 * button together. Column and range stay in step only if they begin so: range 0 at posX -100, 1 at
 * 0, 2 at 100.
 */
using Flickblade.Engine;

namespace Flickblade.Game;

/// <summary>Turns flicks into moves between the nine cells (the column is the weapon) and keeps
/// the weapon buttons in step with the column and the battle clock. Arrow keys, WASD and a
/// gamepad's pad flick too; Space and the pad's first face button tap the enabled weapon.</summary>
public sealed class InputManager : Behaviour
{
    /// <summary>Screen units a flick must travel along its main axis.</summary>
    public const float FlickDistance = 50f;

    public Prefab? DRAG_PARTICLE;
    public GameObject? m_DragParticle;
    public FingerTrail? m_DragParticleSystem;
    public Vector2 startPos;
    /// <summary>
    /// Holds the point where the flick ended, not a direction; GetDirection subtracts startPos from
    /// it.
    /// </summary>
    public Vector2 dir;
    public float posX;
    public float posY;
    public RectTransform? playerPos;
    public Player? player;
    public BattleManager? battleManager;
    public Button? swordButton, spearButton, bowButton;

    protected override void Start()
    {
        if (DRAG_PARTICLE == null) return;
        m_DragParticle = Instantiate(DRAG_PARTICLE, null);
        m_DragParticleSystem = m_DragParticle.GetComponent<FingerTrail>();
        m_DragParticleSystem?.Stop();
    }

    protected override void Update()
    {
        // A time scale of zero drops flicks, keys and weapon taps alike.
        if (Time.timeScale == 0f) return;
        Flick();
        KeyFlicks();
    }

    public void Flick()
    {
        m_DragParticleSystem?.MoveTo(Input.mousePosition);
        // The mouse is read only while no finger is down, so one gesture is not handled through
        // both paths.
        if (Input.touchCount == 0)
        {
            // The desktop's mouse plays the finger.
            if (Input.GetMouseButtonDown(0))
            {
                startPos = Input.mousePosition;
                m_DragParticleSystem?.Play();
            }
            else if (Input.GetMouseButtonUp(0))
            {
                dir = Input.mousePosition;
                GetDirection(default);
                m_DragParticleSystem?.Stop();
            }
            return;
        }
        var t = Input.GetTouch(0);
        // Runs on every touched frame, the last included, so the Stop in the Ended branch has to
        // come after it.
        m_DragParticleSystem?.Play();
        if (t.phase == TouchPhase.Began) startPos = t.position;
        else if (t.phase == TouchPhase.Ended)
        {
            dir = t.position;
            GetDirection(t);
            m_DragParticleSystem?.Stop();
        }
    }

    /// <summary>Keys and the gamepad move by one cell, through the same step as a finger.</summary>
    private void KeyFlicks()
    {
        // The else-if chain allows one step a frame, so keys never move diagonally; left wins over
        // the rest.
        Vector2 step = default;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetButtonDown(GamepadButton.DPadLeft)) step = new(-1, 0);
        else if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetButtonDown(GamepadButton.DPadRight)) step = new(1, 0);
        else if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetButtonDown(GamepadButton.DPadUp)) step = new(0, 1);
        else if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetButtonDown(GamepadButton.DPadDown)) step = new(0, -1);
        if (step != default)
        {
            startPos = Vector2.Zero;
            // Gives a length of 100, because the threshold is strict and a flick of exactly 50
            // would be ignored.
            dir = step * (FlickDistance * 2);
            GetDirection(default);
        }
        // Checked after the step, so a move and a tap in the same frame use the new column's
        // weapon.
        if (Input.GetKeyDown(Key.Space) || Input.GetButtonDown(GamepadButton.FaceDown))
            EnabledWeaponButton()?.Press();
    }

    private Button? EnabledWeaponButton() => (player?.range ?? 1) switch
    {
        0 => swordButton,
        1 => spearButton,
        _ => bowButton,
    };

    public void GetDirection(Touch t)
    {
        float dx = dir.X - startPos.X, dy = dir.Y - startPos.Y;
        string? direction = null;
        // The longer axis wins and an exact tie gives no direction. For example, dx 80 with dy 30
        // is "right", while dx 40 with dy 10 is too short and gives null.
        if (System.Math.Abs(dy) < System.Math.Abs(dx)) direction = dx > FlickDistance ? "right" : dx < -FlickDistance ? "left" : null;
        else if (System.Math.Abs(dx) < System.Math.Abs(dy)) direction = dy > FlickDistance ? "up" : dy < -FlickDistance ? "down" : null;
        bool time = battleManager?.gameTime ?? false;
        switch (direction)
        {
            case "up":
                if (posY < 100) posY += 100;
                break;
            case "down":
                if (posY > -100) posY -= 100;
                break;
            case "left":
                if (posX > -100) posX -= 100;
                // Range has its own bounds, 0 to 2, matching the column's edges: at posX -100 with
                // range 0, another left flick changes neither.
                if (player != null && player.range > 0)
                {
                    player.range -= 1;
                    SetAttackButton(player.range, time);
                }
                break;
            case "right":
                if (posX < 100) posX += 100;
                if (player != null && player.range <= 1)
                {
                    player.range += 1;
                    SetAttackButton(player.range, time);
                }
                break;
        }
        // Runs even when no direction was found, so posX and posY override any position set
        // elsewhere.
        if (playerPos != null) playerPos.anchoredPosition = new(posX, posY);
    }

    public void SetAttackButton(int range, bool time)
    {
        // Outside battle time the player can still change column, but all three buttons stay
        // disabled.
        if (!time)
        {
            SetButtons(false, false, false);
            return;
        }
        switch (range)
        {
            case 0: SetButtons(true, false, false); break;
            case 1: SetButtons(false, true, false); break;
            case 2: SetButtons(false, false, true); break;
        }
    }

    private void SetButtons(bool sword, bool spear, bool bow)
    {
        if (swordButton != null) swordButton.interactable = sword;
        if (spearButton != null) spearButton.interactable = spear;
        if (bowButton != null) bowButton.interactable = bow;
    }
}
