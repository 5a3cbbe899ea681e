namespace Garnwick.Harness;

/// <summary>Writes pictures under tidy file names.</summary>
public static class Pictures
{
    public static void Save(Texture picture, string folder, string name)
    {
        // Anything but letters and digits becomes a gap, and runs of gaps shrink to one hyphen:
        // "at 1.5 s" is saved as "at-1-5-s.png", replacing an earlier namesake.
        var words = new string([.. name.Select(each => char.IsLetterOrDigit(each) ? char.ToLowerInvariant(each) : ' ')]);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(
            Path.Combine(folder, string.Join('-', words.Split(' ', StringSplitOptions.RemoveEmptyEntries)) + ".png"), Png.Encode(picture));
    }
}
