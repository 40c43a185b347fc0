/*
 * Gives the room's objects the sprites of a chosen look. SetDeco finds the room itself, so it can
 * be called without a P101Main; most types change one sprite through Dress, while a house goes to
 * SetHouse and changes several objects, the door's skin and the creatures. ShowChosenDecos applies
 * the stored choices without effects, and withAni adds particles for a change the player is to
 * notice.
 */
namespace Bixie.Game.Home;

// Dressing the room in the chosen looks.
public sealed partial class P101Main
{
    private const string ChangeDecoSound = "P101:p101_changeDeco";
    private const string Sprites = "UI/P101Main/Sprite/";
    private const string SmallChangeParticles = "Particles/P101_changedeco";

    public static void SetDeco(string decoName, int decoNo, bool withAni)
    {
        var room = Scenes.Require("Art");
        if (decoName == Deco.House)
        {
            SetHouse(room, decoNo, withAni);
            return;
        }

        // For a type "x" and look 3 this loads "UI/P101Main/Sprite/x/image/x03".
        var thing = Dress(room, decoName, $"{decoName}/image/{decoName}", decoNo).Owner;
        if (!withAni)
            return;
        SparkleAt(thing, decoName switch
        {
            Deco.Monitor => "Particles/P101_changeMonitor",
            Deco.Desk => "Particles/P101_changeDesk",
            _ => SmallChangeParticles,
        });
    }

    /// <summary>
    /// Tries the looks from 1 to MostLooks and stops at the first that can be bought for some type
    /// on sale.
    /// </summary>
    public static bool CheckCanBuyDeco() =>
        Enumerable.Range(1, Deco.MostLooks).Any(look => Deco.ForSale.Any(type => Deco.CanBuy(type, look)));

    private static void ShowChosenDecos()
    {
        foreach (var type in Deco.All)
            SetDeco(type, P101DecoBoard.GetCurrentChooseDeco(type), false);
    }

    private static void SetHouse(SceneObject room, int look, bool withAni)
    {
        Dress(room, "bg", "bg/mainBg", look);
        Dress(room, "trainHouse", "train/train", look);
        Dress(room, "newspaper", "bg/newspaper", look);
        Dress(room, "display", "bg/display", look);
        room.Descendant<Skeleton>("trainDoor").Skin = $"trainDoor{look:00}";

        var doorSign = Dress(room, "trainName", "train/trainName", look);
        // The sign's sprite can differ in size from look to look, so the touch area is fitted to
        // the new one and centred; a tap on it opens the way to training.
        var touchArea = doorSign.Owner.Require<BoxCollider2D>();
        (touchArea.Size, touchArea.Offset) = (doorSign.Sprite!.Bounds.Size, Vector2.Zero);

        // Each house has creatures and lamps of its own.
        var life = room.Descendant("roomLife");
        // The pattern matches exactly one child, the set of the house before. On the first
        // dressing there may be none, and nothing is removed.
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
        // Looks are padded to two digits, so art files must be named 01, 02 and so on.
        renderer.Sprite = Content.Load<Sprite>($"{Sprites}{art}{look:00}");
        return renderer;
    }

    /// <summary>
    /// The particles hang from the root and not from the thing, so they have to be moved to its
    /// position.
    /// </summary>
    private static void SparkleAt(SceneObject thing, string particles) =>
        BixieUtils.ShowParticles(particles, thing.Root).Owner.Position = thing.Position;
}
