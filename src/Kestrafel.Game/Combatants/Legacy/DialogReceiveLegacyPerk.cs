namespace Kestrafel.Combatants;

/// <summary>Tells a new hero which perk was inherited. The perk itself is in force already.</summary>
public sealed class DialogReceiveLegacyPerk : Component
{
    public required Label infoText;
    public required DialogPerk perkPreview;

    protected override void OnActivated()
    {
        var perk = Reg.Hero.perkReceivedFromSarcophagus;
        infoText.Text = Terms.Get("LegacyInfoPerkText").Put("perkName", Perk.GetPerkName(perk));
        perkPreview.Init(perk);
    }

    // The hero goes on remembering the perk, so that it cannot be passed on a second time.
    private static void OnPressOkay()
    {
        Sound.Play("ButtonPositive");
        if (DialogOpenMysteryPacks.ComesAtDungeonStart(Reg.Hero))
            Reg.Dialog.ChainTo("DialogOpenMysteryPacks");
        else
            Reg.Dialog.CloseWith(Dialog.DialogClosedAction.RoomCleared);
    }

    [Template(nameof(DialogReceiveLegacyPerk))]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 20, 940, 1280);
        tweener.elementsBounce.Add(panel);
        panel.AddTitle(Terms.Get("Legacy: Received Title"));
        panel.AddGlow(Theme.Gold.WithAlpha(0.4f), 0, 0, 900, 1000);
        panel
            .AddButton("ButtonOkay", Terms.Get("Legacy: Okay"), Theme.MainButton, 0, -520)
            .AsBack()
            .PreferFocus()
            .OnClick(OnPressOkay);
        root.With(
            new DialogReceiveLegacyPerk
            {
                infoText = panel.AddLabel("", Theme.Body, 0, 480, 820, 150),
                perkPreview = DialogPerk.AddCard(panel, 0, -10),
            }
        );
        return root;
    }
}
