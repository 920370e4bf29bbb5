/*
 * Runs the content checker and the contact sheet on small packs written for the purpose. One test
 * plants a fault in each of four files and looks for its place in the findings; the other renders
 * a coloured model and reads two pixels.
 */
namespace Ostral.Content.Tests;

public sealed class ToolTests : PlatformTest
{
    private string pack => settings.packFolders[0];

    [Fact]
    public void checkReportsEachFaultOnceWithItsFileAndLine()
    {
        writeResource("props/Lamp.xml", "<Object>\n<Light brightness='2'/>\n</Object>");
        writeResource("scenes/Inn.xml", "<Scene>\n<Object template='props/Lamp'/>\n<Object template='props/Bed'/>\n</Scene>");
        writeResource("tables/Broken.xml", "<Table>\n\n\n</Chair>");
        writeResource("sounds/Noise.wav", "not a sound");

        List<string> findings = Checker.check(pack);

        takeErrors();
        string[] places = ["props/Lamp.xml:2:", "scenes/Inn.xml:3:", "tables/Broken.xml:4:", "sounds/Noise.wav:"];
        // Single fails on a missing finding as well as on a repeated one. The sound has no line
        // number, being no text.
        Assert.All(places, place => Assert.Single(findings, finding => finding.StartsWith(place)));
    }

    [Fact]
    public void aSheetShowsAModelsFrontWithItsRightHandOnTheLeft()
    {
        writeResource("shaders/lit.shader", "@pass\n@vertex\n@fragment\n");
        writeResource("materials/lit.material", "<Material shader='lit'/>");
        // This half spans x from 0 to 1 and is red; its mirror image from -1 to 0 is blue. The
        // green box behind hides both if the model is seen from the back.
        Shape half = Shape.box(1, 2, 1).at(0.5f, 0, 0);
        Shape behind = Shape.box(2, 2, 1).at(0, 0, -2).paint(Color.green);
        writeResource("models/Pair.glb", (half.paint(Color.red) + half.mirrored().paint(Color.blue) + behind).toBytes());
        var sheet = new ContactSheet(new SheetOptions { cell = 40, yaw = 0, pitch = 0 });

        Texture image = Texture.fromPng(sheet.draw(pack, ["models"]).toBytes())!;

        // Twenty pixels below the top is the middle of the first cell, and x = 10 lies in its left
        // half.
        Assert.True(image.getPixel(10, image.height - 20) is { r: > 0.5f, g: 0, b: 0 });
        Assert.True(image.getPixel(30, image.height - 20) is { r: 0, g: 0, b: > 0.5f });
        Assert.Throws<FileNotFoundException>(() => sheet.draw(pack, ["models/Missing"]));
    }
}
