/*
 * Photographs tooltip panels across battle, dungeon, map, cards, traps, hero pages and hub. Take
 * runs each tour in a new game, and a tour brings the game to a state, then asks its Tour to click
 * or hover a mark and shoot the panel that appears. Steps within a tour build on one another,
 * because they share one running game. Tour waits for a reachable mark and for the overlay itself,
 * so a panel that fails to appear stops the set instead of giving an empty picture.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Screens.TooltipButton;

namespace Kestrafel.Playtest;

/// <summary>Every tooltip panel, opened as a player opens it.</summary>
public sealed class TooltipShots : IShotSet
{
    /// <summary>
    /// The highest effect count with a picture of its own. Cards with more are grouped with it:
    /// five effects count as min(5, 3) = 3.
    /// </summary>
    private const int MostEffectsExplained = 3;

    public void Take(Camera camera)
    {
        Action<Tour>[] tours = [Battle, Ways, Planets, Cards, Traps, HeroPages, Recruit];
        foreach (var walk in tours)
        {
            // The game is disposed at the end of each pass, before the next tour starts its own.
            using var game = new GameDriver();
            walk(new Tour(game, camera));
        }
    }

    /// <summary>
    /// Goes from the untouched enemy to one with a status, a queued card and a shown hand. The
    /// order matters, as each picture keeps what the earlier steps put in place.
    /// </summary>
    private static void Battle(Tour tour)
    {
        var run = tour.Game.StartQuietBattle();
        var enemy = run.enemy ?? throw new PlaytestException("No enemy.");
        var none = EnemyTrait.Of(EnemyTrait.Type.None);
        tour.Open("enemy-two-traits", InfoType.Enemy);
        // Traits are taken away one at a time between pictures of the same enemy, giving two, one
        // and none.
        enemy.primaryTrait = none;
        tour.Open("enemy-one-trait", InfoType.Enemy);
        enemy.secondaryTrait = none;
        tour.Open("enemy-no-traits", InfoType.Enemy);

        run.hero.AddStatusEffect(StatusEffect.Type.Bleeding, unresistable: true);
        enemy.AddStatusEffect(StatusEffect.Type.Insurance, unresistable: true);
        run.hero.queuedCards[0].Queue(CardType.Shortsword);
        // The effects and the queued card get two seconds to show before their nodes are used
        // below.
        tour.Game.Wait(2);
        // The index from the end picks the last condition, so the list must not be empty here.
        tour.Open("hero-status", InfoType.StatusEffect, run.hero.conditions[^1].Node);
        tour.Open("enemy-status", InfoType.StatusEffect, enemy.conditions[^1].Node);
        tour.Open("queued-card", InfoType.Card, run.hero.queuedCards[0].Node);
        tour.Hover("hover-hand-card", InfoType.Card, run.hand.Node);
        tour.Hover("hover-gauge", InfoType.GenericTextDesktop);
        tour.Hover("hover-queued-card", InfoType.Card, run.hero.queuedCards[0].Node);
        tour.Hover("hover-hero-status", InfoType.StatusEffect, run.hero.conditions[^1].Node);
        tour.Hover("hover-hero-health", InfoType.GenericTextDesktop, run.healthBarHero.Node.Parent);
        tour.Hover("hover-hero-energy", InfoType.GenericTextDesktop, run.energyBarHero.Node.Parent);
        tour.Hover("hover-hero-counters", InfoType.GenericTextDesktop, run.characterButton.Node.Find("Counters"));
        tour.Hover("hover-hero-portrait", InfoType.GenericTextDesktop, run.characterButton.Node.Find("Portrait"));
        tour.Hover("hover-dealer-deck", InfoType.GenericTextDesktop, run.buttonActionLeft.Node.Find("DeckInfo"));

        var foe = run.enemyDataPanel;
        // The hand is replaced by two known cards and shown explicitly, so that there is a first
        // card to hover.
        enemy.hand = [CardType.Parry, CardType.Kick];
        foe.enemyHandInterface.Show(enemy);
        tour.Hover("hover-foe-hand", InfoType.GenericTextDesktop, foe.enemyHandInterface.enemyHandCards[0]);
        tour.Hover("hover-foe-damage", InfoType.GenericTextDesktop, foe.enemyAttackBox.Node);
        tour.Hover("hover-foe-armor", InfoType.GenericTextDesktop, foe.enemyArmorBox);
    }

    private static void Ways(Tour tour)
    {
        tour.Game.StartInDungeon();
        var dungeon = Reg.DungeonManager.dungeon ?? throw new PlaytestException("No dungeon.");
        // The room in the left column of the hero's own row becomes an outfitter's, and the left
        // arrow is then switched on by hand, which gives the hover a side door to explain.
        dungeon.roomGrid[Dungeon.LeftColumn, (int)dungeon.currentRoomCell.Y].type = Dungeon.RoomType.OutfitterRoom;
        Reg.GameManager.moveArrowLeft.Active = true;
        tour.Hover("hover-side-door", InfoType.GenericTextDesktop, Reg.GameManager.moveArrowLeft.Node);

        tour.Game.Click("ButtonMenu");
        tour.Game.AwaitDialog(Menus.Pause);
        tour.Hover("hover-setting", InfoType.GenericTextDesktop, Scene.Find("ToggleSkipDeckPreparation"));

        // The longest title: an answer's whole caption.
        tour.Game.StartTalking("NpcFairyNurse");
        tour.Game.Wait(0.5f);
        tour.Hover("hover-answer", InfoType.GenericTextDesktop, tour.Game.Reachable("ButtonConversationC"));
    }

    // The star map's marks, a planet's panel, and the keys counted where the last one is found.
    private static void Planets(Tour tour)
    {
        // Begins on the map and ends in a dungeon, since the key counter is shown both there and
        // in the loot dialog. StartInDungeon leaves the map behind, so the map pictures must come
        // first.
        var map = tour.Game.OpenMap();
        tour.Game.Wait(1);
        // If no counter is found, the null makes the search cover the whole scene instead of
        // failing here.
        tour.Hover("hover-map-keys", InfoType.GenericTextDesktop, Scene.Find<ChaosKeyCounter>()?.Node);
        // A planet out of reach takes no click, but explains itself all the same.
        tour.HoverOn("hover-planet-locked", map.planets.First(planet => planet.state == MapPlanet.State.Locked).Node);
        tour.Game.Click("MapPlanet0");
        tour.Game.AwaitDialog(DialogDestinationInfo.Top);
        // Only the rows named "Fact" are kept, in the order of the group's children: the first
        // serves the side quest picture and the last the record.
        var facts = Scene.Find<DialogDestinationInfo>()!.infoGroup.Children.Where(row => row.Name == "Fact").ToList();
        tour.Hover("hover-destination-page", InfoType.GenericTextDesktop, tour.Game.Reachable("ButtonNextPage"));
        tour.Hover("hover-destination-side-quest", InfoType.GenericTextDesktop, facts[0]);
        tour.Hover("hover-destination-record", InfoType.GenericTextDesktop, facts[^1]);

        tour.Game.StartInDungeon();
        tour.Game.DropLoot(null, hasChaosKey: true);
        tour.Game.Click(tour.Game.UntilReachable("ButtonOpenLoot"));
        tour.Game.AwaitDialog("DialogLootChaosKey");
        tour.Hover("hover-loot-keys", InfoType.GenericTextDesktop, Scene.Find<ChaosKeyCounter>()?.Node);
    }

    /// <summary>
    /// Takes one picture for each distinct number of explained lines rather than one for each card.
    /// The first card in catalogue order stands for its group.
    /// </summary>
    private static void Cards(Tour tour)
    {
        tour.Game.StartInDungeon();
        var cards = Catalog.All<SpecialCard>().ToList();
        foreach (
            var alike in cards.GroupBy(card =>
                card.equipment is { } gear ? GearAttributes.ForCard(gear, null, withSpeed: true).Count : 0
            )
        )
        {
            if (alike.Key > 0)
                Explain(alike.First(), $"attributes-{alike.Key}", InfoType.AttributesOnCard);
        }
        foreach (
            var alike in cards.GroupBy(card => Math.Min(GetTooltipStatusEffects(card.type).Count, MostEffectsExplained))
        )
        {
            if (alike.Key > 0)
                Explain(alike.First(), $"card-effects-{alike.Key}", InfoType.StatusEffectsFromCardDescription);
        }

        // Shows the preview for one card, opens its tooltip and removes the dialog at once, so
        // that the next card starts without the last preview. The card type must be set before the
        // dialog is shown.
        void Explain(SpecialCard card, string name, InfoType kind)
        {
            Reg.Dialog.selectedGenericCardPreviewCardType = card.type;
            Reg.Dialog.ShowDialog(nameof(DialogGenericCardPreview));
            tour.Open(name, kind);
            Reg.Dialog.RemoveDialog(instantly: true);
        }
    }

    private static void Traps(Tour tour)
    {
        tour.Game.StartAsVeteran();
        var trap = tour.Game.MeetTrap("TrapSaw");
        tour.Game.Answer(0);
        // The trap's tooltip is opened only once the game waits for the player's action, which
        // follows the answer given above.
        tour.Game.UntilState(GameManager.GAME_STATE.GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION);
        trap.trait = new TrapTrait(TrapTrait.Type.None);
        tour.Open("trap", InfoType.Trap);
        // The same trap gets a new trait between the two pictures, so the panels differ by the
        // trait alone.
        trap.trait = new TrapTrait(TrapTrait.Type.FabricRipping);
        tour.Open("trap-with-trait", InfoType.Trap);
    }

    private static void HeroPages(Tour tour)
    {
        // The follower is added first, because the followers' tab opened later needs someone whose
        // attributes can be explained.
        tour.Game.StartInDungeon().hero.AddFollower(Catalog.Get<Follower>("f_Hobbsmere"));
        tour.Game.ClickThrough("ButtonHeroInfo", "ButtonSeeBack");
        tour.Open("hero-attribute", InfoType.AttributeOnCharacter);
        tour.Game.Click("TabFollowers");
        tour.Open("follower-attribute", InfoType.AttributeOnFollower);
        tour.Game.ClickThrough("ButtonResume", "ButtonMenu");
        tour.Open("mystery-packs", InfoType.MysteryPackIcon);
    }

    private static void Recruit(Tour tour)
    {
        tour.Game.StartInHub(profile => profile.BuildEverything());
        tour.Open("guldins", InfoType.CurrencyIcon);
        tour.Open("recruits", InfoType.RecruitIcon);
        tour.Game.DrawRecruit();
        var recruit = Reg.CharacterManager.drawnCharacter ?? throw new PlaytestException("No recruit.");
        // The luck is set on the drawn recruit, then the card is initialised again and the game
        // stepped once, so that the card shows 9 before its "Luck" part is searched.
        recruit.luck = 9;
        var card = Scene.Find<CharacterCard>() ?? throw new PlaytestException("No recruit card.");
        card.Init(recruit);
        tour.Game.Step();
        tour.Open("recruit-exceptional", InfoType.AttributeOnCharacter, card.attributes.Find("Luck"));
        tour.Open("race", InfoType.Race);
        tour.Open("class-perk", InfoType.ClassPerk);
        tour.Open("race-perk", InfoType.RacePerk);
        // Comes last, since it uses up the recruits that the earlier pictures of this tour are
        // taken with.
        Reg.PlayerProfile.recruits = 0;
        tour.Hover("hover-dismiss-none-left", InfoType.GenericTextDesktop, tour.Game.Reachable("ButtonDismiss"));
    }

    /// <summary>
    /// Pairs a tour's game with the camera and turns a kind of tooltip into a picture. Open clicks
    /// and closes again; Hover and HoverOn rest the pointer on a mark and leave the tooltip up.
    /// </summary>
    private sealed record Tour(GameDriver Game, Camera Camera)
    {
        private static TooltipOverlay Overlay => Reg.Dialog.tooltipOverlay;

        public void Open(string name, InfoType kind, Node? within = null)
        {
            Game.Click(Find(kind, within));
            Game.Until(Overlay.isOpen, seconds: 1, what: name);
            Shoot(name);
            // A click at the origin dismisses the panel. Waiting until it has closed keeps the
            // next Open from taking this panel for its own.
            Game.ClickAt(Vector2.Zero);
            Game.Until(() => !Overlay.isOpen());
        }

        public void Hover(string name, InfoType kind, Node? within = null) => HoverOn(name, Find(kind, within));

        /// <summary>
        /// Takes the node as given, without the reachability test in Find, so it also serves marks
        /// that can't be clicked.
        /// </summary>
        public void HoverOn(string name, Node mark)
        {
            Game.Hover(mark.WorldCenter);
            Game.Until(() => Overlay.desktopTooltip is not null, seconds: 2, what: name);
            Shoot(name);
        }

        /// <summary>
        /// Returns the first button of the kind, below the given node or the whole scene, that the
        /// game can reach. It searches again on each poll, so a button that appears late is still
        /// found.
        /// </summary>
        private Node Find(InfoType kind, Node? within)
        {
            Node? found = null;
            Game.Until(
                () => (found = Candidates().FirstOrDefault(node => Game.Reach(node) is not null)) is not null,
                what: $"a button for {kind}"
            );
            return found ?? throw new PlaytestException($"{kind}");

            IEnumerable<Node> Candidates() =>
                (within ?? Scene.Root)
                    .AllBelow<TooltipButton>()
                    .Where(button => button.infoType == kind)
                    .Select(button => button.Node);
        }

        /// <summary>
        /// The short wait follows the moment the tooltip exists and lets it settle before the
        /// picture.
        /// </summary>
        private void Shoot(string name)
        {
            Game.Wait(0.3f);
            Camera.Shoot(Game, "tooltip-" + name);
        }
    }
}
