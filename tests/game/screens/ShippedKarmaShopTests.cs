/*
 * Shows the karma shop of the shipped game in one language after another and checks that the four
 * texts of the middle column lie inside the drawn rectangle of About and that neighbours do not
 * overlap in height. Misfits are gathered as sentences and asserted together at the end, so a
 * failing run lists them with their measures.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests;

public sealed class ShippedKarmaShopTests() : GameTest(shipped: true)
{
    private static readonly string[] aboutTexts = ["AboutTitle", "AboutChoice", "AboutBalance", "AboutPurchase"];

    /// <summary>The middle column's words, in every language, inside their well and clear of one another.</summary>
    [Theory]
    [MemberData(nameof(ShippedLanguages.all), MemberType = typeof(ShippedLanguages))]
    public void whatKarmaIsStaysInsideTheMiddleColumn(string language)
    {
        newGame("Intro", ShippedPlaces.of("Intro"));
        LanguageMgr.setCurrentLanguage(language);
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_TRADE_SPECIAL);
        runSeconds(1);

        var (min, max) = drawnRect(findShown("About")!)!.Value;
        var rects = aboutTexts.Select(name => (name, rect: drawnRect(findShown(name)!)!.Value)).ToList();
        var faults = new List<string>();
        foreach (var (name, (textMin, textMax)) in rects)
        {
            if (textMin.X < min.X || textMin.Y < min.Y || max.X < textMax.X || max.Y < textMax.Y)
                faults.Add($"{name} at {textMin} to {textMax} past the well at {min} to {max}");
        }
        for (int i = 1; i < rects.Count; i++)
        {
            var (above, (aMin, aMax)) = rects[i - 1];
            var (below, (bMin, bMax)) = rects[i];
            // Two spans overlap only if each starts before the other ends, so texts that merely
            // touch pass. Neighbours in aboutTexts are compared, no other pairs.
            if (aMin.Y < bMax.Y && bMin.Y < aMax.Y)
                faults.Add($"{above} and {below} overlap");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
