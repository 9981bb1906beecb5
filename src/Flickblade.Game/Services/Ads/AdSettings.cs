using System.Globalization;
using Flickblade.Engine;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Services.Ads;

/// <summary>The advertising settings, read from the text resource "Config/ads" (lines of name=value).
/// A line that cannot be used is logged with its number and leaves that setting at its default.</summary>
public sealed class AdSettings
{
    public const string ResourcePath = "Config/ads";
    public const float MaxRewardAmount = 100, MaxLoadSeconds = 60;

    public bool enabled { get; private set; } = true;
    public string bannerUnit { get; private set; } = "house-banner";
    public string interstitialUnit { get; private set; } = "house-interstitial";
    public string rewardUnit { get; private set; } = "house-reward";
    public float rewardAmount { get; private set; } = 3;
    public float loadSeconds { get; private set; } = 1.5f;

    public static AdSettings Load(ResourceStore resources, ILog log) => Parse(resources.Load<TextAsset>(ResourcePath)?.text, log);

    /// <summary>The defaults, with the usable lines of <paramref name="text"/> in their place.</summary>
    public static AdSettings Parse(string? text, ILog log)
    {
        var settings = new AdSettings();
        SettingLines.Read(text, ResourcePath, log, settings.Set);
        return settings;
    }

    /// <summary>Applies one setting; returns what is wrong with it, or null.</summary>
    private string? Set(string name, string value)
    {
        switch (name)
        {
            case "enabled":
                if (!bool.TryParse(value, out var on)) return $"enabled must be true or false, not '{value}'";
                enabled = on;
                return null;
            case "banner": return SetUnit(value, v => bannerUnit = v);
            case "interstitial": return SetUnit(value, v => interstitialUnit = v);
            case "reward": return SetUnit(value, v => rewardUnit = v);
            case "rewardAmount": return SetNumber(name, value, MaxRewardAmount, v => rewardAmount = v);
            case "loadSeconds": return SetNumber(name, value, MaxLoadSeconds, v => loadSeconds = v);
            default: return $"unknown setting '{name}'";
        }
    }

    private static string? SetUnit(string value, Action<string> set)
    {
        if (value.Length == 0) return "an ad unit needs a name";
        set(value);
        return null;
    }

    private static string? SetNumber(string name, string value, float max, Action<float> set)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !(number >= 0 && number <= max))
            return $"{name} must be a number from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not '{value}'";
        set(number);
        return null;
    }
}
