/*
 * Resamples one clip to the mixer's rate and adds it to the shared stereo output. AudioMixer calls
 * AddTo for each block and drops the voice once that returns false. AudioSource ends it with
 * Release, which fades it out, or Detach, which lets it finish.
 */
namespace Garnwick.Engine.Audio;

/// <summary>One play of a clip inside the mixer. Its gain glides, so neither a fade nor a stop clicks.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float delay)
{
    /// <summary>
    /// A glide between 0 and 1 takes 0.01 seconds, or 441 frames.
    /// </summary>
    private const float GlidePerFrame = 1f / (0.01f * AudioMixer.SampleRate);

    /// <summary>
    /// Volatile, as the mixer may read these on the device's thread while the source sets them.
    /// </summary>
    private volatile bool isReleased;
    private volatile bool isDetached;
    private int silentFrames = (int)(delay * AudioMixer.SampleRate);
    private double position;
    /// <summary>
    /// NaN until the first block, which then starts at its goal without fading in.
    /// </summary>
    private float gain = float.NaN;
    private float pitch = source.Pitch;

    public void Release() => isReleased = true;

    /// <summary>Plays out as it is, whatever the source does next.</summary>
    public void Detach() => isDetached = true;

    /// <returns>False once it has nothing more to play.</returns>
    public bool AddTo(Span<float> output)
    {
        var isHeld = isReleased || (!isDetached && source.IsPaused);
        var goal = isHeld ? 0 : isDetached && !float.IsNaN(gain) ? gain : source.IsMuted ? 0 : source.Volume * source.Group.Gain;
        var loops = !isDetached && source.Loops;
        (gain, pitch) = (float.IsNaN(gain) ? goal : gain, isDetached || isReleased ? pitch : source.Pitch);
        // A 22050 Hz clip at pitch 1 advances half a frame per output frame.
        var step = (double)pitch * clip.SampleRate / AudioMixer.SampleRate;
        var samples = clip.Samples;
        for (var i = 0; i + 1 < output.Length && !(isHeld && gain == 0); i += 2)
        {
            if (silentFrames > 0)
            {
                silentFrames--;
                continue;
            }

            if (position >= clip.Frames && (!loops || clip.Frames == 0))
                return false;

            position %= clip.Frames;
            var frame = (int)position;
            // The last frame blends into the first when looping, otherwise into itself.
            var next = frame + 1 < clip.Frames ? frame + 1 : loops ? 0 : frame;
            gain = Maths.MoveTowards(gain, goal, GlidePerFrame);
            for (var side = 0; side < 2; side++)
            {
                var channel = side % clip.Channels;
                var (a, b) = (samples[(frame * clip.Channels) + channel], samples[(next * clip.Channels) + channel]);
                output[i + side] += float.Lerp(a, b, (float)(position - frame)) * gain / short.MaxValue;
            }

            position += step;
        }

        // A paused voice falls silent too, but stays so that it can resume from its position.
        return !(isReleased && gain == 0);
    }
}
