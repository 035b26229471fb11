/*
 * Checks that a tutorial snippet can be dismissed, lets through the input it waits for, and fits
 * its panel. Snippets without text keys are skipped. The text is measured in the real overlay,
 * once for each key and input device.
 */
using static Kestrafel.Screens.TutorialSnippet;
using static Kestrafel.Screens.TutorialSnippetOverlay;

namespace Kestrafel.Playtest;

/// <summary>A snippet holds back every input unless told otherwise, so a careless one would lock the game.</summary>
public sealed class TutorialSnippetsCanBeClosed : IContentCheck
{
    /// <summary>
    /// The gate that must be open for an action to reach the game. Actions without an entry are not
    /// tested for one.
    /// </summary>
    private static readonly Dictionary<ActionToRemove, Gate> NeededInputs = new()
    {
        [ActionToRemove.Hit] = Gate.HitButton,
        [ActionToRemove.Stand] = Gate.StandButton,
        [ActionToRemove.ViewHandCard] = Gate.HandCardTap,
        [ActionToRemove.PlayHandCard] = Gate.HandCardPlay,
        [ActionToRemove.PressMenu] = Gate.MenuButton,
        [ActionToRemove.TownPressPlay] = Gate.StartButton,
        [ActionToRemove.TownPressShop] = Gate.ShopButton,
    };

    public IEnumerable<string> Problems(GameDriver game)
    {
        foreach (var snippet in Catalog.All<TutorialSnippet>().Where(snippet => snippet.textKeys.Count > 0))
        {
            var closers = snippet.actionsThatRemoveThisTutorial;
            var hasNext = snippet.textKeys.Count > 1 || closers.Contains(ActionToRemove.TapAnywhere);
            // A snippet with one text that closes on Hit passes while pause is off, but is
            // reported when pause is on. A second text or TapAnywhere satisfies this rule in
            // either case.
            if (!hasNext && (snippet.pause || closers.Count == 0))
                yield return $"{snippet.Name} cannot be closed";
            foreach (
                var action in closers.Where(action =>
                    NeededInputs.TryGetValue(action, out var gate) && !snippet.allows.Contains(gate)
                )
            )
                yield return $"{snippet.Name} waits for {action} but holds it back";
            if (snippet.allows.Contains(Gate.MenuButton) && !closers.Contains(ActionToRemove.PressMenu))
                yield return $"{snippet.Name} would stay on top of the menu";

            // One overlay serves all keys and devices of the snippet. The text must be set before
            // Overflows is read, or the answer would concern the previous text.
            var overlay = Templates.Build(snippet.dialogType).Require<TutorialSnippetOverlay>();
            foreach (var key in snippet.textKeys)
            {
                foreach (var device in Enum.GetValues<InputDevice>())
                {
                    overlay.textField.Text = DeviceTerms.Get(key, device);
                    if (overlay.textField.Overflows)
                        yield return $"\"{key}\" does not fit the panel on the {device}";
                }
            }
        }
    }
}
