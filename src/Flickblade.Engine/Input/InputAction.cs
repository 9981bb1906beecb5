namespace Flickblade.Engine;

/// <summary>What a player can ask of the game with a key or a pad button; each is bound in
/// <see cref="ControlBindings"/>. The four moves are the flicks in battle and move the focus in menus.</summary>
public enum InputAction : byte { MoveLeft, MoveRight, MoveUp, MoveDown, Attack, Pause, Back, Confirm, TabLeft, TabRight }
