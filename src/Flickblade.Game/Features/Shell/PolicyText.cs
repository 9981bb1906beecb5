/*
 * Holds the Japanese title and text that OtherScene passes through T to ReaderPanel.Build.
 */
namespace Flickblade.Game.Features.Shell;

/// <summary>The privacy policy the reader panel shows.</summary>
public static class PolicyText
{
    public const string Title = "プライバシーポリシー";

    /// <summary>
    /// ReaderPanel.Lay splits this at blank lines, so each 【...】 line must directly follow one.
    /// </summary>
    public const string Body =
        """
        Flickblade は、あなたのコンピューターの中だけで動くゲームです。

        【保存するもの】
        ・進行状況と設定（音量など）は、このゲームのデータフォルダーにだけ保存されます。
        ・保存したデータは、「その他」画面の「セーブデータを削除」でいつでも消せます。

        【送るもの】
        ・ネットワークへは何も送りません。
        ・アカウントはなく、名前やメールアドレスなどの個人情報を集めることもありません。

        【広告】
        ・ゲーム内の広告は、すべてこのゲーム自身のお知らせ（ハウス広告）です。
        ・広告のために通信したり、あなたやお使いの機器を識別・追跡したりすることはありません。
        """;
}
