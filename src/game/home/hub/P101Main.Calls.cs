namespace Bixie.Game.Home;

// Who calls next.
public sealed partial class P101Main
{
    private const string CallersKey = "IsPlayBixieHelpVoice";

    /// <summary>A call waits while the player is in another room; after a battle or the title a new one comes.</summary>
    public void LoadGame()
    {
        if (Game.CurrentGameNumber != PageNumber.None && CameFrom is >= PageNumber.P013 and < PageNumber.P201)
            phoneScript.ShowDialogSmall(withAni: true);
        else
            CreateNewGame();
    }

    [Callable]
    public void CreateNewGame()
    {
        Game.GetNextGameNumber();
        phoneScript.ShowDialogSmall(withAni: true);

        var callers = Preferences.GetInt(CallersKey);
        if (int.IsEvenInteger(callers))
            Common.PlaySoundEffect(P101Phone.AnswerItVoice);
        Preferences.SetInt(CallersKey, callers + 1);
    }
}
