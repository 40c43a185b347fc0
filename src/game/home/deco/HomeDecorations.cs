namespace Bixie.Game.Home;

/// <summary>
/// The home's decorations: the build button, marked while a look can be bought, the menu that it opens, and the room
/// dressed in the chosen looks.
/// </summary>
internal sealed class HomeDecorations(SceneObject uiRoot)
{
    private const string ChangeDecoSound = "P101:p101_changeDeco";
    private const string Sprites = "UI/P101Main/Sprite/";
    private const string SmallChangeParticles = "Particles/P101_changedeco";

    /// <summary>What changes with the house: the renderers in the room, and their art without the look's number.</summary>
    private static readonly (string Part, string Art)[] HouseParts =
    [
        ("bg", "bg/mainBg"), ("trainHouse", "train/train"), ("newspaper", "bg/newspaper"), ("display", "bg/display"),
        ("trainName", "train/trainName"),
    ];

    private readonly P101DecoUI menu = uiRoot.Descendant<P101DecoUI>("DecoUILayer");

    public SceneObject BuildButton { get; } = uiRoot.Descendant("build_button");

    public bool IsMenuOpen => menu.Owner.Active;

    public void OpenMenu(Action onClose)
    {
        menu.Owner.Active = true;
        Common.PlaySoundEffect("P101:sfx_19");
        Common.PlaySoundEffect("Bixie:p101_vo03");
        menu.SetCloseCallback(onClose);
    }

    /// <summary>Back from a sign or a newspaper left unfinished, the menu is where the player left it.</summary>
    public void ReopenMenu() => menu.Owner.Active = true;

    public void MarkBuildButton() => BuildButton.Descendant("point").Active = CanBuyAny();

    public static void ShowChosenLooks()
    {
        foreach (var type in Deco.All)
            SetDeco(type, P101DecoBoard.GetCurrentChooseDeco(type), false);
    }

    /// <summary>A sparkle where a picture or a small thing has changed.</summary>
    public static void SparkleAt(SceneObject thing) => SparkleAt(thing, SmallChangeParticles);

    /// <param name="withAni">
    /// Whether the look is chosen while the room is showing: it changes with a sparkle, once its art has been prepared on a
    /// worker. Without, it changes at once, as the room is made behind the loading scene.
    /// </param>
    public static void SetDeco(string decoName, int decoNo, bool withAni)
    {
        if (withAni)
            PBase.Current!.StartRoutine(PutOnWhenReady(decoName, decoNo));
        else
            PutOn(decoName, decoNo, withAni);
    }

    public static bool CanBuyAny() =>
        Enumerable.Range(1, Deco.MostLooks).Any(look => Deco.ForSale.Any(type => Deco.CanBuy(type, look)));

    // Only the looks in use are ready in the room: the others would hold the memory of a whole house each.
    private static IEnumerable<Wait> PutOnWhenReady(string decoName, int look)
    {
        var parts = decoName == Deco.House ? HouseParts.Select(part => part.Art) : [ThingArt(decoName)];

        // Held here, the art outlasts a release of unused content on the way, such as the one after a level-up.
        List<Sprite> art = [.. parts.Select(part => Look(part, look))];
        foreach (var ready in art.Select(sprite => sprite.PrepareSoon()).ToList())
            yield return ready;

        // A quicker hand may have chosen again meanwhile.
        if (P101DecoBoard.GetCurrentChooseDeco(decoName) == look)
            PutOn(decoName, look, withAni: true);
        GC.KeepAlive(art);
    }

    private static void PutOn(string decoName, int decoNo, bool withAni)
    {
        var room = Scenes.Require("Art");
        if (decoName == Deco.House)
        {
            SetHouse(room, decoNo, withAni);
            return;
        }

        var thing = Dress(room, decoName, ThingArt(decoName), decoNo).Owner;
        if (!withAni)
            return;
        SparkleAt(thing, decoName switch
        {
            Deco.Monitor => "Particles/P101_changeMonitor",
            Deco.Desk => "Particles/P101_changeDesk",
            _ => SmallChangeParticles,
        });
    }

    private static void SetHouse(SceneObject room, int look, bool withAni)
    {
        foreach (var (part, art) in HouseParts)
            Dress(room, part, art, look);
        room.Descendant<Skeleton>("trainDoor").Skin = $"trainDoor{look:00}";

        var doorSign = room.Descendant<SpriteRenderer>("trainName");
        var touchArea = doorSign.Owner.Require<BoxCollider2D>();
        (touchArea.Size, touchArea.Offset) = (doorSign.Sprite!.Bounds.Size, Vector2.Zero);

        // Each house has creatures and lamps of its own.
        var life = room.Descendant("roomLife");
        if (life.Children is [var before])
            before.DestroyNow();
        Template.Instantiate($"UI/P101Main/Prefabs/RoomLife{look:00}", life);

        if (!withAni)
            return;
        BixieUtils.ShowParticles("Particles/P101_changehouse", room);
        RestartChangeSound();
    }

    /// <summary>Choosing a house asks for the sound twice, and a quick player again before it has ended: one is heard.</summary>
    internal static void RestartChangeSound() => Common.PlaySoundEffectAfresh(ChangeDecoSound);

    private static SpriteRenderer Dress(SceneObject room, string name, string art, int look)
    {
        var renderer = room.Descendant<SpriteRenderer>(name);
        var (worn, chosen) = (renderer.Sprite, Look(art, look));
        renderer.Sprite = chosen;
        // The room is made in the first looks, and a look taken off is prepared again if it is chosen again.
        if (worn != chosen)
            worn?.LetGoOfPixels();
        return renderer;
    }

    private static string ThingArt(string decoName) => $"{decoName}/image/{decoName}";

    private static Sprite Look(string art, int look) => Content.Load<Sprite>($"{Sprites}{art}{look:00}");

    private static void SparkleAt(SceneObject thing, string particles) =>
        BixieUtils.ShowParticles(particles, thing.Root).Owner.Position = thing.Position;
}
