/*
 * Checks that reading location definitions from XML keeps the first of two with the same id and
 * carries on past names that are out of place or repeated.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class LocationTests : GameTest
{
    [Fact]
    public void aDuplicateKeepsTheFirstAndStrayOrRepeatedNamesAreReportedAndSkipped()
    {
        LocationDefMgr.clearDefs();
        DefinitionLoader.parseLocationXML(
            """
            <Definitions>
              <Name>Stray</Name>
              <Location id="Mill" mapY="0.25"><Name>The Mill</Name><Name>The Old Mill</Name></Location>
              <Location id="Mill"><Name Lang="de">Die Mühle</Name></Location>
            </Definitions>
            """
        );

        LocationDef mill = Assert.Single(LocationDefMgr.getAllLocationDefs());
        Assert.Equal(new Vector2(0, 0.25f), mill.mapPos);
        Assert.Equal("The Mill", mill.getText("en"));
        // The German name belonged to the second Mill, which was dropped whole, so asking for
        // German falls back to the English name.
        Assert.Equal("The Mill", mill.getText("de"));
        Assert.Contains(logLines, line => line.Contains("Location definition already exists: Mill"));
        Assert.Equal(2, takeErrors().Count);
        Assert.Null(LocationDefMgr.getLocationDef(""));
    }
}
