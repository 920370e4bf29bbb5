/*
 * Checks the brush of VertexColorPainter and the parent name that ObjectPlacer gives, on objects
 * built in code. painterOnARow sets up a mesh and a brush position, and the test then applies
 * strokes with modifyMeshVerts and reads the colours back from the shared mesh.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class AuthoringToolTests : GameTest
{
    /// <summary>Four vertices one unit apart along x, on an object moved ten units along z.</summary>
    private static VertexColorPainter painterOnARow(Color[]? colors)
    {
        var obj = new SceneObject("Wall") { transform = { position = new(0, 0, 10) } };
        var mesh = new Mesh { positions = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)] };
        mesh.colors = colors ?? [];
        obj.addComponent<MeshRenderer>().sharedMesh = mesh;
        var painter = obj.addComponent<VertexColorPainter>();
        // In world space this is 0.5 from the first two vertices and 1.5 or more from the others.
        // Measured against local positions, all four would be at least ten units away.
        painter.lastMousePos = new(0.5f, 0, 10);
        return painter;
    }

    [Fact]
    public void aStrokeChangesOnlyTheVerticesUnderTheBrushInWorldSpace()
    {
        VertexColorPainter bare = painterOnARow(null);
        Assert.Equal([0, 1], bare.getSelectedIndices());
        Assert.Equal([new(0, 0, 10), new(1, 0, 10)], bare.getSelectedPositions());

        bare.modifyMeshVerts(true);
        var brushed = new Color(0.05f, 0.05f, 0.05f, 0);
        Assert.Equal(
            [brushed, brushed, default, default],
            bare.getComponent<MeshRenderer>()!.sharedMesh!.colors.ToArray()
        );

        VertexColorPainter white = painterOnARow([Color.white, Color.white, Color.white, Color.white]);
        white.modifyMeshVerts(true);
        white.modifyMeshVerts(true);
        Color twice = white.getComponent<MeshRenderer>()!.sharedMesh!.colors[0];
        // Two strokes add 0.05 each to 1, so colours may pass 1 and alpha stays as it was.
        Assert.Equal([1.1f, 1.1f, 1.1f, 1], [twice.r, twice.g, twice.b, twice.a], new Tolerance(1e-5f));

        // A fixed value replaces the colour: false gives -0.05, where subtracting from 1.1 would
        // leave 1.05.
        white.isFixedValue = true;
        white.modifyMeshVerts(false);
        Assert.Equal(new Color(-0.05f, -0.05f, -0.05f, 1), white.getComponent<MeshRenderer>()!.sharedMesh!.colors[1]);
    }

    [Fact]
    public void aPlacerCollectsItsWorkUnderItsOwnNameAndPlaced() =>
        Assert.Equal("RocksPlaced", new SceneObject("Rocks").addComponent<ObjectPlacer>().getObjectPlacerParentName());

    private sealed class Tolerance(float amount) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= amount;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearness offers no finer one than
        /// a constant.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
