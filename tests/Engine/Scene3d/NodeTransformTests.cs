/*
 * Checks that setting a child's world Euler angles accounts for its parent's turn, by comparing
 * the directions from its matrix, its rotation and its Forward with those of the angles alone.
 */
namespace Tessel.Tests.Engine.Scene3d;

public class NodeTransformTests
{
    /// <summary>A world turn set under a turned parent is the turn the node's world matrix then has.</summary>
    [Theory]
    [InlineData(0, -90, 0, 90, 0, 0)]
    [InlineData(0, 180, 0, 90, 0, 0)]
    [InlineData(30, 45, 10, 0, 0, 0)]
    [InlineData(0, 90, 0, -20, 35, 5)]
    public void AWorldTurnAgreesWithTheWorldMatrix(float px, float py, float pz, float x, float y, float z)
    {
        var parent = new Node("parent") { LocalEulerAngles = new Vector3(px, py, pz) };
        // Starts turned, so the test would notice a setter that added to the old local turn.
        var child = new Node("child") { LocalEulerAngles = new Vector3(10, 20, 0) };
        parent.Add(child);
        child.EulerAngles = new Vector3(x, y, z);
        var expected = Vector3.Transform(Vector3.UnitY, MathX.FromEuler(x, y, z));
        var byMatrix = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, child.WorldMatrix));
        var byRotation = Vector3.Transform(Vector3.UnitY, child.Rotation);
        Assert.True(Vector3.Distance(expected, byMatrix) < 1e-4f, $"{expected} vs {byMatrix}");
        Assert.True(Vector3.Distance(expected, byRotation) < 1e-4f, $"{expected} vs {byRotation}");
        // A turn about Y leaves UnitY in place, so the first axis alone could miss a wrong spin;
        // this second one catches it.
        var forward = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(x, y, z));
        Assert.True(Vector3.Distance(forward, child.Forward) < 1e-4f);
    }
}
