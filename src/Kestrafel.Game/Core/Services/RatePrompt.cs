/*
 * Passes a rating request to the handset, where there is one.
 */
namespace Kestrafel.Core;

public static class RatePrompt
{
    /// <inheritdoc cref="IHandset.AskForRating"/>
    public static void Show(bool force = false) => Reg.Services.Handset?.AskForRating(force);
}
