namespace Garnwick.Harness;

/// <summary>How a verb ended: the last line of its output, and its exit code.</summary>
public sealed record Verdict(bool Held, string? Summary)
{
    public int Announce()
    {
        if (Summary is not null)
            Console.WriteLine($"{(Held ? "ok" : "FAILED")}: {Summary}");
        return Held ? 0 : 1;
    }
}
