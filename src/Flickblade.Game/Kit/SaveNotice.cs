using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>Tells the player what became of their save, over whatever screen is showing: once at the
/// start when a damaged save was kept aside, once when saving starts failing, and once when it
/// works again. One for the whole run, drawn above every scene. Where the program keeps a log file,
/// the bad news names it: the player, or whoever helps them, finds the details there.</summary>
public sealed class SaveNotice : Behaviour
{
    public const float Seconds = 7f;
    /// <summary>Room for five lines of body text: the kept file and the log file are named in full.</summary>
    private const float Height = 250;
    private const int AboveEverything = 1000;

    public GameObject? banner;
    public Text? text;
    private bool toldKeptAside;
    private bool toldFailing;

    protected override void Awake() => host.Singletons.Claim(this);

    protected override void Update()
    {
        var store = host.Store;
        if (!toldKeptAside)
        {
            toldKeptAside = true;
            if (store.FilesKeptAside.Count > 0) Show(WithLogFile(KeptAsideMessage(store.FilesKeptAside, store.LoadedFromBackup)));
        }
        if (store.WritesFailing == toldFailing) return;
        toldFailing = store.WritesFailing;
        Show(toldFailing
            ? WithLogFile(T("セーブできません。進行状況はゲームを閉じるまで保たれますが、このままでは残りません。保存先のフォルダを確かめてください。"))
            : T("セーブできるようになりました。進行状況を保存しました。"));
    }

    private string WithLogFile(string message) =>
        host.LogFile is { } file ? F("{0}詳しくはログファイル {1} にあります。", message, file) : message;

    public static string KeptAsideMessage(IReadOnlyList<string> keptAside, bool fromBackup) =>
        F("{0}読めなかったファイルは {1} として残してあります。",
            T(fromBackup ? "セーブデータが読めなかったため、バックアップから再開しました。" : "セーブデータが読めなかったため、最初から始めます。"),
            string.Join(InEnglish ? ", " : "、", keptAside));

    private void Show(string message)
    {
        if (text != null) text.text = message;
        if (banner == null) return;
        banner.SetActive(false);
        banner.SetActive(true);
    }

    public static SaveNotice Build()
    {
        var root = new GameObject("SaveNotice");
        root.transform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = AboveEverything;
        float y = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight + ScreenLayout.Margin;
        var banner = Banner.Build(root, "Banner", "", y, Palette.Text, Seconds, TextSize.Body, height: Height);
        // It lies over a screen full of text: nearly opaque, so the message reads on its own.
        banner.GetComponent<Image>()!.color = new Color(0.05f, 0.06f, 0.1f, 0.95f);
        var notice = root.AddComponent<SaveNotice>();
        notice.banner = banner;
        notice.text = banner.Find("Text")!.GetComponent<Text>();
        return notice;
    }
}
