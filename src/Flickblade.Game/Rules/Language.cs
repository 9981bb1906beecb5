namespace Flickblade.Game.Rules;

/// <summary>The languages the game speaks; Japanese is its own, in which every text is written.
/// Kept in the settings file as its number, so the order here must not change.</summary>
public enum Language { Japanese = 0, English = 1 }
