/*
 * Lays out the reward page and fills its showcase. Build leaves the showcase empty and the claim
 * button without a handler, since both depend on the mission; Fill, in the rest of the class,
 * supplies them. Money goes through ExhibitMoney, which hands back the parts the payout animation
 * needs, and other rewards through Exhibit, which chooses a display by the type of the reward
 * item.
 */
namespace Kestrafel.HubVillage;

public sealed partial class HubMissionsReward
{
    [Template("DialogHubMissionsReward")]
    private static Node Build()
    {
        var window = new HubWindow("Mission: Complete", height: 1440, Theme.GoldPanel);
        // The footer gets the claim button alone, with no button back to the list.
        window.Root.With(
            new HubMissionsReward
            {
                wallet = window.AddWallet(),
                textDescription = window.AddText(y: 590, height: 110, color: Theme.QuietText),
                showcase = window.Panel.Add("Showcase", 0, -80),
                nextButton = window.AddButton(
                    "ButtonTakeReward",
                    "Mission: Claim",
                    Theme.MainButton,
                    width: 620,
                    "Check"
                ),
            }
        );
        return window.Root;
    }

    private (UIMoneySack Sack, Label Amount) ExhibitMoney(int amount)
    {
        showcase.AddHalo(Theme.Gold, 0, 150, 900);
        var amountText = PriceTag.AddTo(showcase, y: -290);
        // The amount comes in already doubled where that applies, so it must not be doubled again
        // here.
        amountText.Text = Reg.GetCommaFormatted(amount);
        showcase.AddLabel(Terms.Get("Mission: Doubled"), Theme.Caption, 0, -400, 800, 70, Theme.Good).Active =
            DoublesByItself;
        var sack = UIMoneySack.AddTo(showcase, size: 560);
        sack.Node.Y = 140;
        return (sack, amountText);
    }

    private void Exhibit(Mission mission)
    {
        // A reward item that is not found matches no case and leaves the showcase empty.
        switch (mission.RewardItem)
        {
            case Equipment gear:
                DialogCard.AddTo(showcase, 0, 90).InitPreview(gear.Card, gear, tooltipsClickable: true);
                showcase.AddLabel(Terms.Get("StartingGearInfo"), Theme.Body, 0, -510, 860, 160);
                break;
            // Must stand before the plain class case, which would also match an upgrade and
            // introduce the class as new.
            case CharacterClass cl when mission.missionRewardType == Mission.MissionRewardType.ClassUpgrade:
                ExhibitTraining(cl, mission.classUpgradeLevel);
                break;
            case CharacterClass cl:
                Introduce(
                    cl.classSpriteLevel1,
                    cl.DisplayName,
                    cl.Info,
                    Terms.Get("ClassRewardText").Put("class", cl.DisplayName)
                );
                break;
            case CharacterRace race:
                Introduce(
                    race.raceSprite,
                    race.DisplayName,
                    race.Description,
                    Terms.Get("RaceRewardText").Put("race", race.DisplayName)
                );
                break;
        }
    }

    private void Introduce(string picture, string name, string description, string consequence)
    {
        showcase.AddHalo(Theme.Gold, 0, 330, 700);
        // Portrait, name and text stack without overlap: 570 to 110, 75 to -15, and -30 to -550.
        showcase.AddPortrait(picture, 0, 340, 460);
        showcase.AddLabel(name, Theme.Title, 0, 30, 860, 90, Theme.Gold);
        showcase.AddLabel($"{description}<br><br>{consequence}", HubWindow.Prose, 0, -290, 860, 520);
    }

    private void ExhibitTraining(CharacterClass cl, int level)
    {
        showcase.AddPortrait(cl.SpriteAt(level), -310, 460, 250);
        showcase.AddLabel(
            Terms.Get("ClassUpgradeText").Put("class", cl.DisplayName),
            Theme.BodyLeft,
            x: 145,
            y: 460,
            width: 590,
            height: 240
        );
        foreach (var (index, type) in cl.CardsAt(level).Index())
        {
            var card = DeckDialogCard.AddTo(showcase);
            // There are places for two cards: the first goes left and later ones go right, so a
            // third would lie on the second.
            card.Node.At(index == 0 ? -235 : 235, -50).Scaled(0.95f);
            card.Init(type, owner: null, displayAsAlreadyPlayed: false, tooltipsClickable: true);
        }
        var (attribute, amount) = cl.RaiseAt(level);
        var raise = showcase.AddPanel("Raise", 0, -510, 700, 120, Theme.Well);
        // The attribute's name is part of both this picture path and the term below, so a new
        // attribute needs both.
        raise.AddImage("icons/attributes/" + attribute, -280, 0, 84);
        raise.AddLabel(
            $"{Terms.Get("AttributeName" + attribute)} +{amount}",
            Theme.Heading,
            x: 40,
            y: 0,
            width: 560,
            height: 100,
            Theme.Good
        );
    }
}
