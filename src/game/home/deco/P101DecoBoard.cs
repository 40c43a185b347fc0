/*
 * Opens a board of looks in the place of the tapped button and puts the button back afterwards.
 * LoadDecoBoard builds the board, hands it its button, type and menu, then shrinks the button
 * away. Close starts the board's out animation and grows the button again, but the board itself
 * lives on until OnBoardOutFinish destroys it.
 */
namespace Bixie.Game.Home;

/// <summary>A board with the looks of one thing. It grows out of that thing's button, and goes back into it.</summary>
public sealed partial class P101DecoBoard : Component
{
    private const string Boards = "UI/P101Main_UI/decoUI/Prefabs/DecoUILayer_";
    private const float ButtonSeconds = 0.3f;

    private string mDecoTypeName = "";
    private P101DecoUI mDecoUI = null!;

    /// <summary>The button that opened it, named "btn_" and the type.</summary>
    public SceneObject DecoButton { get; private set; } = null!;

    public static P101DecoBoard LoadDecoBoard(SceneObject decoGo, SceneObject parent)
    {
        // The part between the first and second underscore is the type, so "btn_x" gives "x"; a
        // name without an underscore would throw here.
        var type = decoGo.Name.Split('_')[1];
        var board = Template.Instantiate(Boards + BoardOf(type), parent).Require<P101DecoBoard>();
        board.Owner.Position = decoGo.Position;
        (board.DecoButton, board.mDecoTypeName, board.mDecoUI) = (decoGo, type, parent.Require<P101DecoUI>());
        board.InitBoard();
        board.PutButtonAway();
        Common.PlaySoundEffect("P101:p101_changeUiIn");
        return board;
    }

    public void Close()
    {
        Owner.Require<Animator>().Play("decoBoardOut");
        // A board closed within 0.3 seconds finds its button still shrinking, and two tweens must
        // not drive one scale.
        DecoButton.KillTweens();
        // Taps come back only at full size.
        DecoButton.ScaleTo(1, ButtonSeconds).Eased(Ease.InSine).OnComplete(() => EnableButton(true));
    }

    private static string BoardOf(string type) => type switch
    {
        Deco.Phone => "decoboard3",
        Deco.Monitor => "decoboard2",
        Deco.House => "houseboard",
        _ => "decoboard1",
    };

    private void PutButtonAway()
    {
        EnableButton(false);
        DecoButton.ScaleTo(0, ButtonSeconds).Eased(Ease.OutSine);
    }

    private void EnableButton(bool isEnabled)
    {
        DecoButton.Require<Collider2D>().Enabled = isEnabled;
        DecoButton.Require<PressScale>().Enabled = isEnabled;
    }

    [Callable]
    private void OnBoardOutFinish() => Owner.Destroy();
}
