/*
 * Creates the whole battle screen in code and connects its scripts. Build makes the managers
 * first, then calls one helper per screen band; each helper creates its nodes and stores the
 * labels, bars and pictures in the fields of BattleManager, Enemy, Player or InputManager that
 * will update them. When all of these exist, Build sets the references between them. The order of
 * creation is also the drawing order, so overlays come last. Everything around the field is placed
 * from FieldTop and FieldLeft, so moving the field moves its neighbours along.
 */
using Flickblade.Engine;
using Flickblade.Game.Art;
using Flickblade.Game.UI;

namespace Flickblade.Game;

/// <summary>The battle screen, top to bottom: header, the monster, the 3 × 3 field with the
/// player, the player's bars, items and buffs, and the three weapon buttons under their columns.</summary>
public static class BattleScene
{
    public const float FieldTop = 470;
    public const float FieldSize = 300;
    /// <summary>
    /// FieldSize must stay three times this value: cells and weapon buttons are placed by CellSize,
    /// while the panels around them use FieldSize.
    /// </summary>
    public const float CellSize = 100;
    /// <summary>
    /// Centres the field. The strips left on both sides, each this wide, hold the status and buff
    /// panels.
    /// </summary>
    private const float FieldLeft = (ScreenLayout.Width - FieldSize) / 2;

    /// <summary>
    /// The helpers depend on each other's results: the field needs the monster's view, the buttons
    /// need the player, and the banners need the monster's picture. Reordering the calls means
    /// checking those arguments and the fields they fill.
    /// </summary>
    public static void Build()
    {
        CoreObjects.Build();
        var root = new GameObject("Canvas");
        root.transform.Stretch();
        var background = root.AddComponent<Image>();
        background.color = Color.white;
        // The background covers the whole screen and must not take pointer hits meant for the
        // game.
        background.raycastTarget = false;

        var bm = root.AddComponent<BattleManager>();
        bm.mapImage = background;
        bm.audioMusic = root.AddComponent<AudioSource>();
        bm.audioMusic.loop = true;
        bm.audioMusic.group = AudioGroup.Music;
        new GameObject("BattleSounds", root).AddComponent<BattleSounds>();
        var inputManager = new GameObject("InputManager", root).AddComponent<InputManager>();
        var enemy = new GameObject("Enemy", root).AddComponent<Enemy>();
        enemy.appearMonster = enemy.gameObject.AddComponent<AppearMonster>();
        enemy.appearMonster.monsterList = AppearMonster.Standard();

        UiKit.AdStrip(root);
        // The header is kept because the pause view, built at the very end, is attached to it.
        var header = BuildHeader(root, bm, enemy);
        var enemyView = BuildMonster(root, bm, enemy, inputManager);
        var player = BuildField(root, bm, enemy, inputManager, enemyView);
        var (itemWindow, buffView) = BuildPlayerStatus(root, player);
        BuildButtons(root, player, inputManager);
        BuildBanners(root, bm, enemy, player);
        BattleTemplates.Wire(enemy, player, inputManager, itemWindow, buffView);

        // The scripts refer to each other in circles, so the links can be set only once all of
        // them exist. Code that runs while the nodes above are being built cannot rely on them.
        bm.enemy = enemy;
        bm.player = player;
        enemy.battleManager = bm;
        enemy.inputManager = inputManager;
        enemy.player = player;
        player.battleManager = bm;
        player.inputManager = inputManager;
        player.enemy = enemy;
        inputManager.player = player;
        inputManager.battleManager = bm;
        // EnemySet was added with the monster's picture, before there was a player, so it gets its
        // reference late. Both null-forgiving marks rely on BuildMonster having run.
        enemy.enemyImage!.GetComponent<EnemySet>()!.player = player;

        // Built after the rest so that the panels lie over the battle.
        BuildOverlays(root, bm, player);
        BattlePauseView.Build(root, header, bm, player);
    }

    /// <summary>
    /// Fills the top band. Dungeon, floor and quest labels go to the BattleManager, while gold and
    /// materials go to the Enemy. Returns the band so that the pause view can use it.
    /// </summary>
    private static GameObject BuildHeader(GameObject root, BattleManager bm, Enemy enemy)
    {
        var band = UiKit.Node(root, "Header", 0, ScreenLayout.AdStripHeight, ScreenLayout.Width, 60);
        band.AddComponent<Image>().color = Palette.Panel.WithAlpha(0.92f);
        bm.dungeonText = UiKit.Label(band, "Dungeon", "", 16, 6, 120, 30, TextSize.Heading, Palette.Accent);
        UiKit.Label(band, "FloorLabel", "階", 190, 6, 30, 30, TextSize.Body, Palette.TextMuted);
        // Right-aligned to end at 186, just before the floor sign at 190, so that more digits grow
        // to the left.
        bm.floorText = UiKit.Label(band, "Floor", "0", 120, 6, 66, 30, TextSize.Heading, Palette.Text, TextAnchor.MiddleRight);
        bm.questText = UiKit.Label(band, "Quest", "", 16, 36, 264, 20, TextSize.Small, Palette.TextMuted);
        bm.questDefeatText = UiKit.Label(band, "QuestCount", "", 200, 36, 80, 20, TextSize.Small, Palette.Text, TextAnchor.MiddleRight);

        // The materials leave the header's right end to the pause button.
        const float materialsLeft = 290, materialStep = 48;
        var goldIcon = UiKit.Node(band, "GoldIcon", materialsLeft, 8, 22, 22).AddComponent<Image>();
        goldIcon.sprite = Resources.Load<Sprite>(ArtPaths.GoldIcon);
        enemy.goldText = UiKit.Label(band, "Gold", "0", materialsLeft + 26, 6, 160, 26, TextSize.Body, Palette.Accent);
        // The position in this array also picks the icon's number and the label's slot, and the
        // tuple assignment below hands the labels out in the same order. Reordering it alone would
        // mix up the materials.
        string[] names = ["Iron", "Leather", "Wood", "Bone"];
        var texts = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // For i = 2 the icon stands at 290 + 96 = 386 and its count at 406, with 28 left for
            // the digits.
            float x = materialsLeft + i * materialStep;
            var icon = UiKit.Node(band, names[i] + "Icon", x, 36, 18, 18).AddComponent<Image>();
            icon.sprite = Resources.Load<Sprite>(ArtPaths.MaterialIcon + i);
            texts[i] = UiKit.Label(band, names[i], "0", x + 20, 34, materialStep - 20, 22, TextSize.Small, Palette.Text);
        }
        (enemy.ironText, enemy.leatherText, enemy.woodText, enemy.boneText) = (texts[0], texts[1], texts[2], texts[3]);
        return band;
    }

    /// <summary>
    /// Builds the monster's picture with its animations and the info panel below it. Returns the
    /// view, which the player needs as well.
    /// </summary>
    private static GameObject BuildMonster(GameObject root, BattleManager bm, Enemy enemy, InputManager input)
    {
        var view = UiKit.Node(root, "EnemyView", 0, 114, ScreenLayout.Width, 264);
        var picture = new GameObject("EnemyImage", view);
        picture.transform.Place(new(0.5f, 0.5f), new(256, 256));
        var image = picture.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        enemy.enemyImage = image;
        // Added before the animator because the entrance clip's event calls a method on it.
        var set = picture.AddComponent<EnemySet>();
        set.battleManager = bm;
        set.inputManager = input;
        var animator = picture.AddComponent<Animator>();
        // The monster grows from 0.3 to 1.08 and settles at 1, while it fades in over the first
        // 0.4 seconds. The event sits at the clip's end and calls GameTimeOn; if the length
        // changes, the event time has to change with it.
        animator.AddClip(new AnimationClip("Appear", 0.6f)
                .Track(TrackProperty.Scale, new Keyframe(0, 0.3f, 0.3f), new Keyframe(0.45f, 1.08f, 1.08f), new Keyframe(0.6f, 1, 1))
                .Track(TrackProperty.Color, new Keyframe(0, 1, 1, 1, 0), new Keyframe(0.4f, 1, 1, 1, 1))
                .Event(0.6f, set.GameTimeOn))
            .AddClip(new AnimationClip("Attack", 0.3f)
                .Track(TrackProperty.Scale, new Keyframe(0, 1, 1), new Keyframe(0.1f, 1.15f, 0.9f), new Keyframe(0.3f, 1, 1)))
            .AddTrigger("Attack", "Attack");
        // Together with the inactive start below, this plays the entrance whenever the picture is
        // switched on.
        animator.playOnEnable = "Appear";
        enemy.animator = animator;
        picture.SetActive(false);

        var info = UiKit.Panel(root, "MonsterInfo", 16, 380, ScreenLayout.Width - 32, 84, Palette.Panel.WithAlpha(0.88f));
        enemy.enemyNameText = UiKit.Label(info, "Name", "", 48, 4, 244, 30, TextSize.Heading, Palette.Text);
        enemy.elementImage = UiKit.Node(info, "Element", 12, 6, 28, 28).AddComponent<Image>();
        // No element is known yet, and an image without a sprite would otherwise show as a plain
        // box.
        enemy.elementImage.color = Color.clear;
        // The loop index is both the icon's number and its slot, so the array needs at least seven
        // places in the element order of the art.
        for (int i = 0; i < 7; i++) enemy.elements[i] = Resources.Load<Sprite>(ArtPaths.ElementIcon + i);
        enemy.triveText = UiKit.Label(info, "Trive", "", 292, 4, 56, 30, TextSize.Body, Palette.TextMuted, TextAnchor.MiddleCenter);
        enemy.weakText = UiKit.Label(info, "Weak", "", 350, 4, 146, 30, TextSize.Body, Palette.Accent, TextAnchor.MiddleRight);
        // The panel is Width - 32 wide; 12 off each side gives Width - 56.
        var hpBar = UiKit.Node(info, "HP", 12, 42, ScreenLayout.Width - 56, 16).AddComponent<Slider>();
        hpBar.color = Palette.Danger;
        hpBar.cornerRadius = 8;
        enemy.hpSlider = hpBar;
        enemy.hpText = UiKit.Label(info, "HPText", "", 12, 60, ScreenLayout.Width - 56, 22, TextSize.Small, Palette.Text, TextAnchor.MiddleRight);
        // Shares its row with the HP text, which is right-aligned and so keeps to the other end.
        bm.dpsText = UiKit.Label(info, "DPS", "0/s", 12, 60, 200, 22, TextSize.Small, Palette.Accent);
        return view;
    }

    /// <summary>
    /// Builds the 3 × 3 grid, the player's figure and two effect layers. The layers differ only in
    /// when they are created: one before the figure, one after.
    /// </summary>
    private static Player BuildField(GameObject root, BattleManager bm, Enemy enemy, InputManager input, GameObject enemyView)
    {
        var field = UiKit.Node(root, "Field", FieldLeft, FieldTop, FieldSize, FieldSize);
        var grid = field.AddComponent<Image>();
        grid.color = new Color(0.05f, 0.07f, 0.1f, 0.55f);
        grid.cornerRadius = 12;
        grid.raycastTarget = false;
        for (int col = 0; col < 3; col++)
            for (int row = 0; row < 3; row++)
            {
                // Cells are numbered down the columns: column 2, row 1 is Cell7. It is placed at x
                // = 100, y = 0 from the field's centre.
                var cell = new GameObject("Cell" + (3 * col + row), field);
                cell.transform.Place(new(0.5f, 0.5f), new(CellSize - 6, CellSize - 6), new((col - 1) * CellSize, (1 - row) * CellSize));
                var cellLook = cell.AddComponent<Image>();
                // The middle column is slightly brighter so that the columns can be told apart.
                cellLook.color = new Color(1, 1, 1, col == 1 ? 0.12f : 0.08f);
                cellLook.cornerRadius = 10;
                cellLook.raycastTarget = false;
            }
        // Created before the figure, so what is placed here is drawn beneath it.
        var effects = CenteredLayer(field, "PlayerView");

        var figure = new GameObject("Player", field) { tag = Player.Tag };
        figure.transform.Place(new(0.5f, 0.5f), new(70, 70));
        // The hit area is drawn in by 6 from the 70-pixel figure, so a graze at its edge does not
        // count.
        figure.AddComponent<TriggerArea>().inset = 6;
        // The visible figure is a child of the object that stands on the grid, so it can be
        // animated without moving the hit area.
        var picture = new GameObject("Figure", figure);
        picture.transform.Stretch();
        var look = picture.AddComponent<Image>();
        look.color = Palette.Action;
        // Half of 70, which turns the square into a circle.
        look.cornerRadius = 35;
        look.raycastTarget = false;
        var weapon = UiKit.Caption(picture, "Weapon", "槍", TextSize.Heading, Palette.Text);
        weapon.outline = Color.black;
        picture.AddComponent<WeaponMark>().label = weapon;
        var player = figure.AddComponent<Player>();
        // The player gets the inner picture here, while the enemy's field of the same name and the
        // input's playerPos get the outer figure. Swapping them would tie position and hit area to
        // the wrong object.
        player.playerRectTransform = picture.transform;
        player.enemyView = enemyView;
        // Over the player's figure, so a mark on the player's own cell is seen whole.
        var marks = CenteredLayer(field, "PositionView");

        enemy.playerRectTransform = figure.transform;
        enemy.playerView = effects;
        enemy.positionView = marks;
        input.playerPos = figure.transform;
        return player;
    }

    /// <summary>
    /// Gives a layer the field's centre and size, so the offsets used for the cells also fit
    /// whatever is placed in it.
    /// </summary>
    private static GameObject CenteredLayer(GameObject field, string name)
    {
        var layer = new GameObject(name, field);
        layer.transform.Place(new(0.5f, 0.5f), new(FieldSize, FieldSize));
        return layer;
    }

    /// <summary>
    /// Builds the panels left, right and below the field. Returns the two empty containers, which
    /// Build passes on to BattleTemplates.Wire.
    /// </summary>
    private static (GameObject itemWindow, GameObject buffView) BuildPlayerStatus(GameObject root, Player player)
    {
        // The width leaves a margin of 12 to both the screen's edge and the field.
        var left = UiKit.Panel(root, "PlayerStatus", 12, FieldTop, FieldLeft - 24, 150, Palette.Panel.WithAlpha(0.88f));
        UiKit.Label(left, "LevelLabel", "Lv", 10, 8, 30, 30, TextSize.Body, Palette.TextMuted);
        player.levelText = UiKit.Label(left, "Level", "1", 40, 6, 50, 32, TextSize.Heading, Palette.Text);
        UiKit.Label(left, "ExpLabel", "EXP", 10, 44, 40, 22, TextSize.Small, Palette.TextMuted);
        player.expText = UiKit.Label(left, "ExpValue", "0.0%", 44, 44, 50, 22, TextSize.Small, Palette.Text, TextAnchor.MiddleRight);
        var expBar = UiKit.Node(left, "ExpBar", 10, 70, FieldLeft - 44, 8).AddComponent<Slider>();
        expBar.color = Palette.Action;
        expBar.cornerRadius = 4;
        player.expSlider = expBar;

        // Only this node is handed to the player, not its value labels. They can be reached only
        // through it, so treat the names ChainValue and DamageValue as fixed.
        var chain = UiKit.Node(left, "Chain", 0, 84, FieldLeft - 24, 62);
        UiKit.Label(chain, "ChainLabel", "CHAIN", 10, 0, 80, 18, TextSize.Small, Palette.TextMuted);
        UiKit.Label(chain, "ChainValue", "", 10, 16, 80, 28, TextSize.Heading, Palette.Accent);
        UiKit.Label(chain, "DamageValue", "", 10, 42, 80, 18, TextSize.Small, Palette.Accent);
        // Hidden at the start, since no chain is running yet.
        chain.SetActive(false);
        player.chainView = chain;

        // Runs from FieldTop + 308 to FieldTop + 348; the item row starts at FieldTop + 354,
        // leaving a gap of 6.
        var hpPanel = UiKit.Panel(root, "PlayerHP", 12, FieldTop + FieldSize + 8, ScreenLayout.Width - 24, 40, Palette.Panel.WithAlpha(0.88f));
        UiKit.Label(hpPanel, "HPLabel", "HP", 12, 4, 36, 32, TextSize.Body, Palette.TextMuted);
        var hp = UiKit.Node(hpPanel, "HPBar", 50, 12, 300, 16).AddComponent<Slider>();
        hp.color = Color.FromHex(0x4CC38A);
        hp.cornerRadius = 8;
        player.hpSlider = hp;
        player.hpText = UiKit.Label(hpPanel, "HPText", "", 356, 4, 150, 32, TextSize.Body, Palette.Text, TextAnchor.MiddleRight);

        // Mirrors the status panel on the other side, with the same width and the same margins.
        var right = UiKit.Panel(root, "BuffPanel", FieldLeft + FieldSize + 12, FieldTop, FieldLeft - 24, FieldSize, Palette.Panel.WithAlpha(0.6f));
        UiKit.Label(right, "BuffLabel", "バフ", 0, 4, FieldLeft - 24, 20, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter);
        var buffs = UiKit.Node(right, "BuffView", 4, 26, FieldLeft - 32, FieldSize - 30);
        buffs.AddComponent<GridLayoutGroup>().cellSize = new(46, 60);

        var items = UiKit.Panel(root, "ItemRow", 12, FieldTop + FieldSize + 54, ScreenLayout.Width - 24, 60, Palette.Panel.WithAlpha(0.6f));
        UiKit.Label(items, "ItemLabel", "アイテム", 8, 0, 80, 60, TextSize.Small, Palette.TextMuted);
        var window = UiKit.Node(items, "ItemWindow", 84, 4, ScreenLayout.Width - 120, 52);
        // The grid places the items by itself, one every 62 pixels: 52 for the cell and 10 for the
        // gap.
        var grid = window.AddComponent<GridLayoutGroup>();
        grid.cellSize = new(52, 52);
        grid.cellSpacing = new(10, 0);
        return (window, buffs);
    }

    /// <summary>
    /// Puts one weapon button under each column of the field and hands all three to the
    /// InputManager.
    /// </summary>
    private static void BuildButtons(GameObject root, Player player, InputManager input)
    {
        var bar = UiKit.Node(root, "Buttons", 0, ScreenLayout.Height - 80, ScreenLayout.Width, 80);
        // Labels, names and actions are matched by index, and the index is also the column: sword
        // left, spear middle, bow right. The tutorial text states the same order.
        string[] labels = ["剣", "槍", "弓"];
        string[] names = ["Sword", "Spear", "Bow"];
        Action[] presses = [player.SwordButton, player.SpearButton, player.BowButton];
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // The button is 8 narrower than its column with 4 free on each side; the third spans
            // FieldLeft + 204 to FieldLeft + 296.
            float x = FieldLeft + i * CellSize + 4;
            buttons[i] = UiKit.Button(bar, names[i], labels[i], x, 6, CellSize - 8, 68, ButtonStyle.Main, presses[i], TextSize.Title);
            // Starts locked; the InputManager receives the buttons below.
            buttons[i].interactable = false;
            // A second listener next to the weapon's action. The sound player is looked up at the
            // time of the press, and without one the tap is simply silent.
            buttons[i].AddListener(() => BattleSounds.instanceBS?.Tap());
        }
        (input.swordButton, input.spearButton, input.bowButton) = (buttons[0], buttons[1], buttons[2]);
    }

    /// <summary>
    /// Creates the short messages that appear over the battle and gives each to the script that
    /// shows it. The stage banner is special: its end starts the fight.
    /// </summary>
    private static void BuildBanners(GameObject root, BattleManager bm, Enemy enemy, Player player)
    {
        var layer = new GameObject("Banners", root);
        layer.transform.Stretch();
        var stage = Banner.Build(layer, "StagePanel", "", 240, Palette.Text, 1.4f, TextSize.Title);
        // Relies on Banner.Build naming its label Text; without such a child this would fail while
        // the scene is being built.
        stage.Find("Text")!.name = "StageText";
        var stagePanel = stage.AddComponent<StagePanel>();
        stagePanel.enemyImage = enemy.enemyImage!.gameObject;
        stagePanel.enemy = enemy;
        var stageClip = stage.GetComponent<Animator>()!;
        // Fades in for 0.2 seconds, holds until 1.1 and is gone at 1.4. The final event starts the
        // battle and then hides the banner. The 1.4 appears in the banner's duration, the clip's
        // length, the last keyframe and the event, so change them together.
        stageClip.AddClip(new AnimationClip(Banner.ClipName, 1.4f)
            .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(1.1f, 1), new Keyframe(1.4f, 0))
            .Event(1.4f, () =>
            {
                stagePanel.BattleStart();
                stage.SetActive(false);
            }));
        bm.stagePanel = stage;
        bm.alertObj = Banner.Build(layer, "Alert", "強敵出現！", 300, Palette.Accent);
        bm.bossAlertObj = Banner.Build(layer, "BossAlert", "BOSS 出現！", 220, Palette.Danger, 2f, 44);
        bm.nextMapAlert = Banner.Build(layer, "NextMapAlert", "新しいエリアに到達！", 160, Palette.Accent, 2f);
        player.levelUpText = Banner.Build(layer, "LevelUp", "LEVEL UP!", 420, Palette.Accent, 1.2f, TextSize.Title, height: 52);
        enemy.expText = Banner.RisingText(layer, "Exp", 340, Palette.Text);
        var card = Banner.Build(layer, "CardAlert", "", 280, Palette.Accent, 1.8f, TextSize.Heading, height: 48);
        enemy.cardAlert = card;
    }

    /// <summary>
    /// Builds the tutorial, the defeat panel and the black fade that leads to the ending.
    /// </summary>
    private static void BuildOverlays(GameObject root, BattleManager bm, Player player)
    {
        var tutorial = UiKit.Overlay(root, "TutorialBattlePanel");
        var panel = UiKit.Panel(tutorial, "Panel", 30, 200, ScreenLayout.Width - 60, 480, Palette.PanelLight);
        UiKit.Label(panel, "Heading", "チュートリアル", 0, 16, ScreenLayout.Width - 60, 44, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        UiKit.Label(panel, "Body", TutorialText, 24, 72, ScreenLayout.Width - 108, 300, TextSize.Body, Palette.Text, TextAnchor.UpperLeft);
        // 100 free on both sides of a panel that is Width - 60 wide gives Width - 260.
        UiKit.Button(panel, "StartButton", "戦闘開始", 100, 396, ScreenLayout.Width - 260, 60, ButtonStyle.Main, bm.TutorialStart, TextSize.Heading);
        bm.tutorialBattlePanel = tutorial;

        var failed = UiKit.Overlay(root, "FailedPanel");
        var box = UiKit.Panel(failed, "Panel", 60, 330, ScreenLayout.Width - 120, 280, Palette.PanelLight);
        UiKit.Label(box, "Heading", "力尽きた…", 0, 30, ScreenLayout.Width - 120, 60, TextSize.Title, Palette.Danger, TextAnchor.MiddleCenter);
        UiKit.Label(box, "Body", "ここまでの成長と戦利品は保存されました。", 20, 96, ScreenLayout.Width - 160, 60, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        // The script sits on the overlay itself and needs the manager before the button below can
        // call it.
        var script = failed.AddComponent<FailedScript>();
        script.battleManager = bm;
        UiKit.Button(box, "BackButton", "タイトルへ戻る", 60, 190, ScreenLayout.Width - 240, 64, ButtonStyle.Main, script.Failed, TextSize.Heading);
        bm.failedText = failed;

        var black = new GameObject("AntenPanel", root);
        black.transform.Stretch();
        var blackImage = black.AddComponent<Image>();
        blackImage.color = Color.black;
        var changer = black.AddComponent<EndingSceneChanger>();
        var fade = black.AddComponent<Animator>();
        // Full black is reached at 4 seconds, and the scene changes 0.2 later, so the switch
        // happens unseen.
        fade.AddClip(new AnimationClip("Blackout", 4.2f)
            .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(4f, 1))
            .Event(4.2f, changer.EndingSceneChange));
        fade.playOnEnable = "Blackout";
        // Stays inactive until the ending; switching it on is what starts the fade.
        black.SetActive(false);
        // The field holds the Image, so whoever starts the fade has to go through its game object.
        bm.antenPanel = blackImage;
    }

    /// <summary>
    /// Explains rules that live in other code: keys, weapon columns and the chain bonus. When one
    /// of them changes, this text must be changed by hand. It has to fit the 300-pixel-high body
    /// label of the tutorial panel.
    /// </summary>
    public const string TutorialText =
        "敵の攻撃はマスに色のついた予告で示される。\n予告が消える前に、別のマスへフリックして避けよう。\n\n" +
        "・上下左右にフリック（またはドラッグ）で1マス移動。キーボードの矢印キーやWASDでも動ける。\n" +
        "・立っている列の武器ボタンだけが押せる。左の列は剣、中央は槍、右は弓。\n" +
        "・武器ボタンをタップ（Spaceキー）すると追加攻撃。自動攻撃と合わせて連打しよう。\n" +
        "・攻撃を避けるたびにチェインが増え、与えるダメージが上がる。被弾するとリセット。";
}
