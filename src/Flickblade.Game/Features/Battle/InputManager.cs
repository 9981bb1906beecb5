using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>Turns flicks into moves between the nine cells (the column is the weapon) and keeps
/// the weapon buttons in step with the column and the battle clock. The player's move bindings
/// (arrow keys, WASD, the pad's cross and stick at first) flick too; the attack binding taps the
/// enabled weapon.</summary>
public sealed class InputManager : Behaviour
{
    /// <summary>Screen units a flick must travel along its main axis.</summary>
    public const float FlickDistance = 50f;

    public Prefab? DRAG_PARTICLE;
    public GameObject? m_DragParticle;
    public FingerTrail? m_DragParticleSystem;
    public Vector2 startPos;
    public Vector2 dir;
    public float posX;
    public float posY;
    public RectTransform? playerPos;
    public Player? player;
    public BattleManager? battleManager;
    public Button? swordButton, spearButton, bowButton;
    private bool pressing;

    protected override void Start()
    {
        if (DRAG_PARTICLE == null) return;
        m_DragParticle = Instantiate(DRAG_PARTICLE, null);
        m_DragParticleSystem = m_DragParticle.GetComponent<FingerTrail>();
        m_DragParticleSystem?.Stop();
    }

    protected override void Update()
    {
        if (Time.timeScale == 0f)
        {
            EndPress();
            return;
        }
        Flick();
        KeyFlicks();
    }

    public void Flick()
    {
        m_DragParticleSystem?.MoveTo(Input.mousePosition);
        if (Input.touchCount == 0)
        {
            // The desktop's mouse plays the finger.
            if (Input.GetMouseButtonDown(0)) BeginPress(Input.mousePosition);
            else if (Input.GetMouseButtonUp(0)) ReleasePress(Input.mousePosition);
            return;
        }
        var t = Input.GetTouch(0);
        m_DragParticleSystem?.Play();
        if (t.phase == TouchPhase.Began) BeginPress(t.position);
        else if (t.phase == TouchPhase.Ended) ReleasePress(t.position);
    }

    private void BeginPress(Vector2 at)
    {
        startPos = at;
        pressing = true;
        m_DragParticleSystem?.Play();
    }

    /// <summary>Only a press seen beginning moves the player: one that began while the battle was
    /// paused, or that a key move ended, has no start point of its own.</summary>
    private void ReleasePress(Vector2 at)
    {
        bool seenBeginning = pressing;
        EndPress();
        if (!seenBeginning) return;
        dir = at;
        GetDirection(default);
    }

    private void EndPress()
    {
        if (pressing) m_DragParticleSystem?.Stop();
        pressing = false;
    }

    /// <summary>Keys and the gamepad move by one cell each, through the same step as a finger; moves
    /// asked for in the same frame all happen, left, right, up, down in that order.</summary>
    private void KeyFlicks()
    {
        if (Input.GetActionDown(InputAction.MoveLeft)) KeyMove(new(-1, 0));
        if (Input.GetActionDown(InputAction.MoveRight)) KeyMove(new(1, 0));
        if (Input.GetActionDown(InputAction.MoveUp)) KeyMove(new(0, 1));
        if (Input.GetActionDown(InputAction.MoveDown)) KeyMove(new(0, -1));
        if (Input.GetActionDown(InputAction.Attack)) EnabledWeaponButton()?.Press();
        KeyItems();
    }

    /// <summary>The number keys use the item in that place of the row, unless a control holds the
    /// key; the pad's top button uses the first.</summary>
    private void KeyItems()
    {
        if (player?.itemWindow is not { } row) return;
        var controls = host.Controls;
        for (int i = 0; i < row.childCount; i++)
        {
            var key = (Key)((int)Key.D1 + i);
            if (Input.GetKeyDown(key) && !controls.Holds(key)) row.GetChild(i).GetComponent<Button>()?.Press();
        }
        if (row.childCount > 0 && Input.GetButtonDown(GamepadButton.FaceUp) && !controls.Holds(GamepadButton.FaceUp))
            row.GetChild(0).GetComponent<Button>()?.Press();
    }

    /// <summary>A key move ends any drag in progress, so its release does not move a second time.</summary>
    private void KeyMove(Vector2 step)
    {
        EndPress();
        startPos = Vector2.Zero;
        dir = step * (FlickDistance * 2);
        GetDirection(default);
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
        if (playerPos != null) playerPos.anchoredPosition = new(posX, posY);
    }

    public void SetAttackButton(int range, bool time)
    {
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
