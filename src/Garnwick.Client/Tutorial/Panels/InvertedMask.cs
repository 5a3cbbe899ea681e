namespace Garnwick.Client.Tutorial;

/// <summary>Darkens and blocks the screen, except at the cut-out that is showing.</summary>
public sealed class InvertedMask : Component
{
    public required Cover image { get; init; }

    public static InvertedMask AddTo(Widget parent)
    {
        var cover = parent.AddChild(new Cover()).Fill();
        return cover.Add(new InvertedMask { image = cover });
    }
}

/// <summary>Makes its widget a cut-out of a mask for as long as it is active; a mask may have several.</summary>
public sealed class InvertedMaskImage(InvertedMask mask) : Component
{
    protected override void OnEnable()
    {
        if (!mask.image.Holes.Contains((Widget)Object))
            mask.image.Holes.Add((Widget)Object);
    }

    protected override void OnDisable() => mask.image.Holes.Remove((Widget)Object);
}
