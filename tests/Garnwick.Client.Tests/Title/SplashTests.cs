/*
 * Loads the splash scene and checks its smoothed frame time after frames of different lengths.
 */
using Garnwick.Client.Title;

namespace Garnwick.Client.Tests.Title;

public sealed class SplashTests : EngineTest
{
    [Fact]
    public void The_splash_meters_the_frame_time_moving_a_tenth_of_the_way_each_frame()
    {
        Scenes.Register(Splash_Velmora.SceneName, Splash_Velmora.Build);
        Scenes.Load(Splash_Velmora.SceneName);
        Frames(2);
        var meter = Stage.Find<Frame>()!;

        foreach (var delta in new[] { 0.05, 0.05, 0.01 })
        {
            var before = meter.deltaTime;
            Frames(1, delta);
            // From 0.02, a frame of 0.05 moves the meter by 0.003 to 0.023.
            Assert.Equal(before + ((delta - before) * 0.1), meter.deltaTime, 5);
        }
    }
}
