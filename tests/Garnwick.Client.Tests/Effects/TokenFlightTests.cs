using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Tests.Effects;

public sealed class TokenFlightTests : ShippedTablesTest
{
    private const int Bone = 30001;

    private readonly Canvas canvas = Stage.Add(new Canvas("Test", 0));

    // A token arrives in the very frame in which its flight reaches the counter: none is ever seen sitting on it unspent.
    [Fact]
    public void A_token_is_spent_in_the_frame_it_reaches_its_counter()
    {
        var tokens = canvas.Add(new TokenParticleManager());
        var counter = canvas.Box().Sized(100, 100).At(300, 900);
        var goal = new Vector3(counter.CanvasBounds.Center, 0);
        var arrivals = 0;
        tokens.StartTokenAction(Bone, 8, Vector3.Zero, counter, onParticleComplete: () => arrivals++);

        for (var frame = 0; frame < 120 && arrivals < 8; frame++)
        {
            Frames();
            Assert.DoesNotContain(
                Stage.FindAll<TokenParticle>(), token => token.myImage.Visible && Vector3.Distance(token.Position, goal) < 0.01f);
        }

        Assert.Equal(8, arrivals);
    }
}
