namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    public const int LastLevelWithExperience = 20;

    /// <summary>The attributes that grow at every level, in the order in which they are shown to.</summary>
    public static readonly IReadOnlyList<CharacterClass.Attribute> GrowingAttributes =
    [
        CharacterClass.Attribute.MeleeDamage,
        CharacterClass.Attribute.RangedDamage,
        CharacterClass.Attribute.MagicDamage,
        CharacterClass.Attribute.MaxHealth,
        CharacterClass.Attribute.MaxEnergy,
    ];

    private const int ExtraBracketStep = 10000;
    private const int OfferSize = 2;
    private const int TopCardLevel = 3;

    // The pause menu can close and reopen a step's dialog, so what a level has given is remembered here.
    private readonly HashSet<CharacterClass.Attribute> raisedAtThisLevel = [];
    private bool levelUpMainDone;
    private bool levelUpCardDone;
    private bool levelUpUpgradeDone;
    private bool levelUpPerkDone;

    public bool HasChosenExtraRaise { get; private set; }

    public IEnumerable<SpecialCard.CardType> UpgradableCards =>
        deck.Where(card => card.upgradable && card.type.Level() < TopCardLevel).Select(card => card.type);

    private static bool ChoosesCardsFreely => Reg.PreferencesManager.debugFreeCardChoiceOnLevelUp == 1;

    public int GetXPWithBonuses(int xpReward)
    {
        if (xpReward <= 0)
            return 0;
        var reward = xpReward + bonusXp;
        reward += reward / 100 * experienceBonusGain;
        return CheckForCondition(StatusEffect.Type.WisdomDust) ? reward * 2 : reward;
    }

    public void GiveXP(int xpReward)
    {
        if (level <= LastLevelWithExperience)
        {
            xp += GetXPWithBonuses(xpReward);
            bonusXp = 0;
            nextLevel = Math.Max(level, xpBrackets.FindLastIndex(needed => xp >= needed) + 1);
        }
        if (level < nextLevel)
            LevelUp();
        else
            gameManager?.InitState(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED);
    }

    public void LevelUp()
    {
        level++;
        xpBrackets.Add(xpBrackets[^1] + ExtraBracketStep);
        gameManager?.heroLevelField.Text = level.ToString();
        levelUpMainDone = levelUpCardDone = levelUpUpgradeDone = levelUpPerkDone = HasChosenExtraRaise = false;
        raisedAtThisLevel.Clear();
        gameManager?.Pause(keepHudButtons: true);
        NextLevelUpSection();
    }

    public void NextLevelUpSection()
    {
        var dialog = Reg.Dialog;
        if (!levelUpMainDone)
            dialog.ShowDialog(nameof(DialogLevelUpMain));
        else if (GetNextLevelUpDialog() is { } next)
            dialog.ChainTo(next, keepDarkSheet: true);
        else
            dialog.CloseWith(Dialog.DialogClosedAction.CheckForLevelUp);
    }

    /// <summary>The growth that comes with the level; asking twice for the same attribute gives nothing more.</summary>
    public void LevelUpAttribute(CharacterClass.Attribute attr)
    {
        var ownBonus = attr switch
        {
            CharacterClass.Attribute.MaxHealth => maxHealthBonusPerLevel,
            CharacterClass.Attribute.MaxEnergy => maxEnergyBonusPerLevel,
            CharacterClass.Attribute.Luck => luckBonusPerLevel,
            CharacterClass.Attribute.MeleeDamage => meleeDamageBonusPerLevel,
            CharacterClass.Attribute.RangedDamage => rangedDamageBonusPerLevel,
            CharacterClass.Attribute.MagicDamage => magicDamageBonusPerLevel,
            _ => 0,
        };
        if (raisedAtThisLevel.Add(attr))
            Raise(attr, ownBonus + CharacterClass.GetAmountToRaiseAttributeForLevel(characterClass, level, attr));
    }

    /// <summary>The one raise of a level that the player picks.</summary>
    public void ChooseExtraRaise(CharacterClass.Attribute attr)
    {
        if (!HasChosenExtraRaise && GrowingAttributes.Contains(attr))
            Raise(attr, CharacterClass.GetAmountOfBonusPoints(attr));
        HasChosenExtraRaise = true;
    }

    public void LevelUpMain()
    {
        levelUpMainDone = true;
        NextLevelUpSection();
    }

    public void LevelUpCard(SpecialCard.CardType ct)
    {
        AddCardToDeck(ct);
        if (ChoosesCardsFreely)
            lockedCards.Remove(ct);
        else
            TakeFromOffer(lockedCards, lockedCards[0] == ct ? 0 : 1);
        levelUpCardDone = true;
        NextLevelUpSection();
    }

    public void LevelUpPerk(int choice)
    {
        Perk.ApplyPerk(this, lockedPerks[choice]);
        TakeFromOffer(lockedPerks, choice);
        SetSecondaryAttributes();
        levelUpPerkDone = true;
        NextLevelUpSection();
    }

    public bool HasUpgradableCards() => UpgradableCards.Any();

    public void UpgradeCard(SpecialCard.CardType cardTypeToUpgrade, SpecialCard.CardType cardTypeAfterUpgrade)
    {
        levelUpUpgradeDone = true;
        if (GetFirstCardInDeckOfType(cardTypeToUpgrade) is { } card)
        {
            RemoveCardFromDeck(card);
            AddCardToDeck(cardTypeAfterUpgrade, showContextMessage: false);
            if (cardTypeAfterUpgrade.Level() == TopCardLevel)
                ReportAchievement("SkillTier3");
        }
        NextLevelUpSection();
    }

    /// <summary>The one that was passed over comes round again, last of all.</summary>
    private static void TakeFromOffer<T>(List<T> pool, int choice)
    {
        pool.Add(pool[1 - choice]);
        pool.RemoveRange(0, OfferSize);
    }

    private string? GetNextLevelUpDialog()
    {
        var isEven = level % 2 == 0;
        if (isEven && !levelUpCardDone && lockedCards.Count >= (ChoosesCardsFreely ? 1 : OfferSize))
            return ChoosesCardsFreely ? DialogLevelUpChooseCard.ToLearn : nameof(DialogLevelUpCard);
        if (!isEven && !levelUpUpgradeDone && HasUpgradableCards())
            return DialogLevelUpChooseCard.ToUpgrade;
        return !levelUpPerkDone && lockedPerks.Count >= OfferSize ? nameof(DialogLevelUpPerk) : null;
    }

    public void Raise(CharacterClass.Attribute attr, int amount)
    {
        _ = attr switch
        {
            CharacterClass.Attribute.MaxHealth => maxHealth += amount,
            CharacterClass.Attribute.MaxEnergy => maxEnergy += amount,
            CharacterClass.Attribute.Luck => luck += amount,
            CharacterClass.Attribute.MeleeDamage => meleeDamage += amount,
            CharacterClass.Attribute.RangedDamage => rangedDamage += amount,
            CharacterClass.Attribute.MagicDamage => magicDamage += amount,
            _ => 0,
        };
        SetSecondaryAttributes();
    }
}
