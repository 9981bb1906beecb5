namespace Flickblade.Game.Kit;

/// <summary>One short explanation of a feature: the store key that remembers it was shown, its heading and its text.</summary>
public sealed record HelpTopic(string key, string title, string body);
