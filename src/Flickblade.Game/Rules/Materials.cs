
namespace Flickblade.Game.Rules;

/// <summary>The four crafting materials by their codes: 0 iron, 1 leather, 2 wood, 3 bone.</summary>
public static class Materials
{
    public const int Iron = 0, Leather = 1, Wood = 2, Bone = 3;
    public const int Count = 4;

    public static readonly string[] Names = ["鉄", "革", "木", "骨"];

    /// <summary>Material <paramref name="code"/>'s name in the language in use.</summary>
    public static string ShownName(int code) => Texts.T(Names[code]);

    public static int Get(GameData data, int code) => code switch
    {
        Iron => data.iron,
        Leather => data.leather,
        Wood => data.wood,
        Bone => data.bone,
        _ => 0,
    };
}
