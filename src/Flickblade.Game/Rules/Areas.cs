namespace Flickblade.Game.Rules;

/// <summary>The thirteen areas' names, area 1 first.</summary>
public static class Areas
{
    public static readonly string[] Names = ["草原", "森林", "山道", "海岸", "砂漠", "遺跡", "洞穴", "山脈", "雪山", "火口", "魔界", "天空", "龍谷"];

    /// <summary>Area <paramref name="area"/>'s name (1 to 13) in the language in use.</summary>
    public static string ShownName(int area) => Texts.T(Names[area - 1]);
}
