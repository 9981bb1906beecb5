namespace Flickblade.Game.Services.Navigation;

/// <summary>The scenes, by the names they are loaded with.</summary>
public static class SceneNames
{
    /// <summary>The start-up scene, the first one the program opens.</summary>
    public const string Startup = "Startup";
    public const string Top = "Top";
    public const string Map = "Map";
    public const string Battle = "Battle";
    public const string Card = "Card";
    public const string Exchange = "Exchange";
    public const string Achievement = "Achievement";
    public const string Other = "Other";
    public const string Mission = "Mission";
    public const string Ending = "Ending";
}
