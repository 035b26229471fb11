/*
 * Makes up a recruit's race, gender, name and model name. The results build on one another: the
 * race needs the class, the gender needs both, and the name and model need the gender, so they
 * have to be generated in that order.
 */
namespace Kestrafel.HubVillage;

using static Kestrafel.HubVillage.CharacterManager;

/// <summary>Rolls who a recruit is.</summary>
public static class RecruitGenerator
{
    /// <summary>
    /// The limits in RaceFor are therefore not percentages: with an even spread, a roll below 30
    /// comes up in 30 of 105 cases, about 29%.
    /// </summary>
    private const float HighestRaceRoll = 105;

    public static Race GenerateRace(Class cl) => RaceFor(cl, Rng.Range(0f, HighestRaceRoll));

    /// <summary>
    /// The first arm that fits wins. An assassin's roll of 10 gives Groigl if that is unlocked,
    /// otherwise Kephri, since 10 is also below 50, and Human if neither is.
    /// </summary>
    public static Race RaceFor(Class cl, float roll) =>
        cl switch
        {
            Class.Knight when roll < 30 && IsUnlocked(Race.Groigl) => Race.Groigl,
            Class.Duelist or Class.Priest when roll < 30 && IsUnlocked(Race.Kephri) => Race.Kephri,
            Class.Assassin when roll < 25 && IsUnlocked(Race.Groigl) => Race.Groigl,
            Class.Assassin when roll < 50 && IsUnlocked(Race.Kephri) => Race.Kephri,
            _ => Race.Human,
        };

    public static Gender GenerateGender(Race race, Class cl)
    {
        if (race is not (Race.Human or Race.Groigl))
            return Gender.None;
        // A priest comes out female whatever the coin says.
        return FlipCoin() && cl != Class.Priest ? Gender.Male : Gender.Female;
    }

    /// <summary>
    /// Trim takes away the space that is left when one of the two lists gives nothing.
    /// </summary>
    public static string GenerateName(Race race, Gender gender) =>
        gender switch
        {
            Gender.None => NameFrom("CharacterNamesKethbi"),
            Gender.Machine => NameFrom("CharacterNamesMachine"),
            _ => $"{NameFrom($"CharacterFirstNames{race}{gender}")} {NameFrom($"Character{race}Surnames")}".Trim(),
        };

    /// <summary>
    /// Only Mechanoid leaves out the gender; a Kephri duelist becomes DuelistKephriNone.
    /// </summary>
    public static string GenerateModel(Race race, Class cl, Gender gender) =>
        race == Race.Mechanoid ? $"{cl}{race}" : $"{cl}{race}{gender}";

    private static string NameFrom(string list) =>
        FlipCoin() ? NameList.Pick(list + "Compound1") + NameList.Pick(list + "Compound2") : NameList.Pick(list);

    private static bool FlipCoin() => Rng.Value < 0.5f;

    private static bool IsUnlocked(Race race) => Reg.PlayerProfile.IsUnlocked(CharacterRace.Prefix + race);
}
