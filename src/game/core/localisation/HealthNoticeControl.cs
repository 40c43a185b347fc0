namespace Bixie.Game.Core;

/// <summary>The panel with the health notice and the publication lines that a Chinese edition must show.</summary>
public sealed class HealthNoticeControl : Component
{
    public bool showHealthNotice;
    public bool showTovamGameCode;

    public string code1 = "", code2 = "", code3 = "", code4 = "", code5 = "", code6 = "";

    public Label? copyright1Lbl, copyright2Lbl, copyright3Lbl, copyright4Lbl;

    protected override void OnCreate()
    {
        // Switching the object off does not end the method, so the labels are still set on a
        // hidden panel.
        if (!showHealthNotice || !BixieUtils.IsChinese())
            Owner.Active = false;

        if (showTovamGameCode)
        {
            // Six codes fill three labels in pairs; the fourth label is left as it was.
            copyright1Lbl?.Text = $"{code1} {code2}";
            copyright2Lbl?.Text = $"{code3} {code4}";
            copyright3Lbl?.Text = $"{code5} {code6}";
            return;
        }

        foreach (var line in (Label?[])[copyright1Lbl, copyright2Lbl, copyright3Lbl, copyright4Lbl])
            line?.Owner.Active = false;
    }
}
