namespace Bixie.Game.Home;

/// <summary>
/// Who calls the home next. A call waits while the player is in another room; after a battle or the title a new one
/// comes, and for every second new caller Bixie asks the player to answer.
/// </summary>
internal sealed class HomeCalls(P101Phone phone)
{
    private const string CallersKey = "IsPlayBixieHelpVoice";

    private static GameManager Game => GameManager.Instance;

    public void OfferOnArrival()
    {
        if (Game.CurrentGameNumber != PageNumber.None && Game.PrevPageNumber is >= PageNumber.P013 and < PageNumber.P201)
            phone.ShowDialogSmall(withAni: true);
        else
            CallNext();
    }

    public void CallNext()
    {
        Game.GetNextGameNumber();
        phone.ShowDialogSmall(withAni: true);

        var callers = Preferences.GetInt(CallersKey);
        if (int.IsEvenInteger(callers))
            Common.PlaySoundEffect(P101Phone.AnswerItVoice);
        Preferences.SetInt(CallersKey, callers + 1);
    }
}
