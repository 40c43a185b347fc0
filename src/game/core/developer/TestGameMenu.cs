/*
 * Builds a list of buttons when its popup wakes, and acts on their clicks. SuperAwake fills the
 * table with scene, tool and battle entries, which all go through AddEntry. Scene and battle
 * entries carry their page as user data under PageKey, and the shared click handlers read it back
 * to start a run. A scene beyond the training pages is loaded by the name of the entry's object
 * instead, so both the name and the page of an entry matter to its click.
 */
using System.Globalization;

namespace Bixie.Game.Core;

/// <summary>The developers' menu, on F1: any scene or battle, hearts for free, faster time, and a wipe of all progress.</summary>
public sealed class TestGameMenu : PopupBoxBase
{
    private const string ObjectName = "testMenu";
    private const string PageKey = "PageNum";
    private const int LastTrainingPage = 20;
    private const int EntryDepth = 677;
    private const string DeleteQuestion = "Delete all progress and settings?";

    private static readonly Color GameTint = Color.FromRgb(0xB5F2DA);
    private static readonly Color SceneTint = Color.FromRgb(0xD6F2FF);
    private static readonly Color ToolTint = Color.FromRgb(0xFFF0A8);
    private static readonly Color BattleTint = Color.FromRgb(0xFFCFA0);
    private static readonly Color DangerTint = Color.FromRgb(0xFF9DB5);

    private Table table = null!;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Opens the menu, unless it is open.</summary>
    public static void ShowDialog()
    {
        var centre = Scenes.Require("UI Root/Screen_Center");
        if (centre.FindDescendant(ObjectName) is not null)
            return;

        var menu = Common.InstantiateDump("UI/GeneralUI/Prefabs/TestMenuLayer", centre);
        // The search above knows an open menu by this name; without it, a second call would add
        // another menu.
        menu.Name = ObjectName;
        menu.Require<TestGameMenu>().Show(null, PopupMode.ScaleOutbackWithAlpha);
    }

    /// <summary>
    /// Steps through 1, 2, 5, 10 and back to 1. The fraction is cut off first, so 2.5 goes to 5. A
    /// scale outside the steps returns its whole part, 3.7 as 3.
    /// </summary>
    public static int GetNextTimeScale() => (int)Time.Scale switch
    {
        1 => 2,
        2 => 5,
        5 => 10,
        10 => 1,
        var other => other,
    };

    protected override void SuperAwake()
    {
        base.SuperAwake();
        // AddEntry puts the entries under this table, so it has to be found first. Reposition
        // waits until all of them are there.
        table = Owner.Descendant<Table>("Table");
        AddSceneEntries();
        AddToolEntries();
        AddBattleEntries();
        table.Reposition();
        Owner.Descendant("Close").Add<WidgetEventDelegate>().OnSingleClick += OnCloseClick;
    }

    protected override void LateUpdate()
    {
        if (Input.WasReleased(Key.Back) && !LoadingScene.IsLoading)
            Hide(null, autoDestroy: true);
    }

    private static void OnMenuClick(WidgetEventDelegate sender)
    {
        if (IsTrained(PageOf(sender)))
            StartRun(PageOf(sender), GameManager.GameType.Training);
        else
            LoadingScene.GotoScene(sender.Owner.Name, LoadingScene.Doors);
    }

    private static void OnBattleClick(WidgetEventDelegate sender) => StartRun(PageOf(sender), GameManager.GameType.Battle);

    private static void OnTimeScaleClick(WidgetEventDelegate sender)
    {
        Time.Scale = GetNextTimeScale();
        // The scale has changed by now, so the text offers the step after it: a click at 1 gives
        // "Time Scale X5#now:2". The label is found by type because AddEntry has renamed its
        // object.
        sender.Owner.GetInChildren<Label>()!.Text = TimeScaleText(gap: "");
    }

    /// <summary>Asks first, over the menu. Only the game's own folder goes; the photos in the album are the player's.</summary>
    private void DeleteSettings()
    {
        var question = MessageBox.PopopYesNo(DeleteQuestion, answer =>
        {
            if (answer == MessageBox.Result.Yes)
            {
                Preferences.DeleteAll();
                Folders.DeleteData();
            }
        });
        question.Owner.Require<Panel>().Depth = Owner.Require<Panel>().Depth + 1;
    }

    private static void StartRun(PageNumber page, GameManager.GameType type)
    {
        // PlayOrFinishGame is passed neither page nor type, so both are set before it.
        Game.SetGameInfo(page, type);
        Game.PlayOrFinishGame();
    }

    /// <summary>
    /// The cast throws if the entry has no page, so a handler that calls this suits only entries on
    /// which a page was saved.
    /// </summary>
    private static PageNumber PageOf(WidgetEventDelegate entry) => (PageNumber)entry.Owner.GetUserData(PageKey)!;

    private static bool IsTrained(PageNumber page) => (int)page <= LastTrainingPage;

    /// <summary>
    /// The invariant culture keeps the decimal point: 1.5, not 1,5.
    /// </summary>
    private static string TimeScaleText(string gap) =>
        string.Create(CultureInfo.InvariantCulture, $"Time Scale X{GetNextTimeScale()}{gap}#now:{Time.Scale}");

    private void OnCloseClick(WidgetEventDelegate sender) => Hide(null, autoDestroy: true);

    private void AddSceneEntries()
    {
        foreach (var (page, scene) in GameManager.PageSceneTable)
        {
            var (text, tint) = IsTrained(page) ? ($"train:{scene}", GameTint) : (scene, SceneTint);
            // The object keeps the bare scene name, which OnMenuClick loads; the "train:" prefix
            // goes only into the label.
            AddEntry(scene, tint, OnMenuClick, text).SaveUserData(PageKey, page);
        }
    }

    private void AddToolEntries()
    {
        AddEntry("Add Heart 10", ToolTint, _ => Game.SetHeartNum(Game.GetHeartNum() + 10));
        AddEntry("Add LevelUpNum 10", ToolTint, _ => Game.SetLevelUpNum(Game.GetLevelUpNum() + 10));
        AddEntry("Add LevelUpNum 1", ToolTint, _ => Game.SetLevelUpNum(Game.GetLevelUpNum() + 1));
        AddEntry("Time Scale", ToolTint, OnTimeScaleClick, TimeScaleText(gap: " "));
        AddEntry("Finsh Game", ToolTint, _ => { });
        AddEntry("Delete Settting", DangerTint, _ => DeleteSettings());
    }

    private void AddBattleEntries()
    {
        foreach (var (page, scene) in GameManager.PageSceneTable)
        {
            // Only a page that starts a pair can start a battle, so such a page has two entries in
            // the menu.
            if (GamePair.StartingWith(page) is not null)
                AddEntry($"battle:{scene}", BattleTint, OnBattleClick).SaveUserData(PageKey, page);
        }
    }

    private SceneObject AddEntry(string name, Color tint, WidgetEventDelegate.EventParams onClick, string? text = null)
    {
        var entry = Template.Instantiate("UI/GeneralUI/Prefabs/TestMenuSp", table.Owner);
        // The label is looked up as "name" here because the next step renames its object.
        var (plate, label) = (entry.Require<SpriteWidget>(), entry.Child<Label>("name"));
        entry.Name = label.Owner.Name = name;
        (plate.Depth, plate.Color) = (EntryDepth, tint);
        (label.Depth, label.Text) = (EntryDepth + 1, text ?? name);
        entry.Add<WidgetEventDelegate>().OnSingleClick += onClick;
        return entry;
    }
}
