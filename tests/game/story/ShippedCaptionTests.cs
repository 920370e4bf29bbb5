using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>The captions of the story's scenes, which the player cannot hold up, stay long enough to be read.</summary>
public sealed class ShippedCaptionTests() : GameTest(shipped: true)
{
    // The box types a character every fiftieth of a second; a reader then takes in some fifteen a second.
    private const float TYPING = 0.02f;
    private const float READING = 15;

    [Theory]
    [InlineData("Intro", 5, -41.8f, -3)]
    [InlineData("coast_cave", 5, 0.1f, -4)]
    [InlineData("ostral_continent", -520, 11.1f, -62)]
    [InlineData("ithrak_temple", 12, 0.1f, -61)]
    public void eachCaptionStaysUpLongEnoughToBeTypedAndRead(string scene, float x, float y, float z)
    {
        newGame(scene, new Vector3(x, y, z));

        (string? where, string? text, float duration)[] captions =
        [
            .. SceneObject
                .findComponents<EventShowText>()
                .Select(caption => (nameOf(caption), caption.txt, caption.duration)),
            .. SceneObject
                .findComponents<EventGameText>()
                .SelectMany(caption =>
                    caption
                        .textInfo.OfType<TextInfo>()
                        .Select(line =>
                            (nameOf(caption), GameTextMgr.getGameTextDef(line.txtId)?.getText(), line.duration)
                        )
                ),
        ];
        Assert.NotEmpty(captions);
        foreach (var (where, text, duration) in captions)
        {
            int length = GuiCutSequence.filterText(text).Length;
            float needed = length * TYPING + length / READING;
            Assert.True(duration >= needed, $"{where}: {duration} s for {length} characters, {needed:0.0} s needed");
        }
    }

    private static string? nameOf(Component caption) => caption.sceneObject.transform.parent?.sceneObject.name;
}
