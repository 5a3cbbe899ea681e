/*
 * Checks the helpers that flatten an object tree and turn angles into directions and back. The two
 * conversions start from different axes and turn opposite ways, so one does not undo the other.
 */
using Garnwick.Client.Framework;

namespace Garnwick.Client.Tests.Framework;

public sealed class UtilityTests
{
    [Fact]
    public void AllChildrenComeDepthFirstWithEachObjectAfterItsOwn()
    {
        var root = new SceneObject("root");
        var a = root.AddChild("A");
        a.AddChild("A1");
        root.AddChild("B");

        Assert.Equal(["A1", "A", "B", "root"], TaliqUtility.GetAllChild(root).Select(each => each.Name));
        Assert.Equal(["A1", "A", "B"], TaliqUtility.GetAllChild(root, addSelf: false).Select(each => each.Name));
    }

    [Theory]
    [InlineData(90, 0, 1)]
    [InlineData(180, -1, 0)]
    public void DegreesTurnCounterClockwiseFromX(float degree, float x, float y) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), TaliqUtility.DegreeToVector2(degree)) < 1e-6f);

    /// <summary>
    /// Up is 0 and right is 90 here, whereas DegreeToVector2 maps 90 to up: feeding 90 through both
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 0, -90)]
    public void VectorsTurnClockwiseFromY(float x, float y, float degree) =>
        Assert.Equal(degree, TaliqUtility.Vector2ToDegree(new Vector2(x, y)), tolerance: 1e-4f);
}
