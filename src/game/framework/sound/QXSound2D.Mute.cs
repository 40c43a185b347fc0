namespace Bixie.Game.Framework;

public sealed partial class QXSound2D
{
    private const string MuteKey = "isSound2DMute";
    private const string MuteEffectsKey = "isSound2DMuteSoundEffect";
    private const string MuteMusicKey = "isSound2DMuteBackground";

    private static bool? muteSoundEffect;
    private static bool? muteBackground;

    public delegate void OnMuteDelegate(bool isMute);

    public static event OnMuteDelegate? OnMuteCallback;

    /// <summary>Silences everything. Sounds still start and take their time.</summary>
    public static bool Mute
    {
        get => IsOn(MuteKey);
        set
        {
            Store(MuteKey, value);
            Mixer.Volume = value ? 0 : 1;
            OnMuteCallback?.Invoke(value);
        }
    }

    /// <summary>Keeps effects from starting. Those that play go on.</summary>
    public static bool MuteSoundEffect
    {
        get => muteSoundEffect ??= IsOn(MuteEffectsKey);
        set => muteSoundEffect = Store(MuteEffectsKey, value);
    }

    public static bool MuteBackground
    {
        get => muteBackground ??= IsOn(MuteMusicKey);
        set
        {
            muteBackground = Store(MuteMusicKey, value);
            Music?.Mute = value;
        }
    }

    /// <summary>For as long as the device shows something with a sound of its own.</summary>
    internal static void SilenceOutput() => Mixer.Volume = 0;

    /// <summary>Ends that silence, but not the player's.</summary>
    internal static void RestoreOutput()
    {
        if (!Mute)
            Mixer.Volume = 1;
    }

    private static bool IsOn(string key) => Preferences.GetInt(key) == 1;

    private static bool Store(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? 1 : 0);
        Preferences.Save();
        return isOn;
    }
}
