using System.Globalization;
using System.Runtime.InteropServices;

namespace Garnwick.Transport.Store;

/// <summary>Texts, counters and sets ordered by falling score, held in memory. Every operation is atomic.</summary>
public abstract class KeyValueStore
{
    private readonly Contents data;

    private protected KeyValueStore(Contents data) => this.data = data;

    public bool IsConnected => true;

    public string? GetString(string key)
    {
        lock (data.Gate)
            return data.Texts.GetValueOrDefault(key);
    }

    /// <remarks>
    /// Rooms republish their records every few seconds, mostly unchanged: the copy already held stays, so that the new one dies
    /// young instead of being kept alive by an old entry.
    /// </remarks>
    public bool SetString(string key, string value)
    {
        lock (data.Gate)
        {
            ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(data.Texts, key, out _);
            if (held != value)
            {
                held = value;
                data.Changed?.Invoke(key, value);
            }
        }
        return true;
    }

    public bool Delete(string key)
    {
        lock (data.Gate)
        {
            if (data.Texts.Remove(key))
                data.Changed?.Invoke(key, null);
        }
        return true;
    }

    /// <summary>
    /// Counts an existing number up. A key that is missing, or holds anything but a 64-bit number written the way this store
    /// writes one (no blanks, no plus sign, no leading zeros), gives 0 and stays as it is; so does a number at the top of the
    /// range, which has no next value.
    /// </summary>
    public long GetInc(string key)
    {
        lock (data.Gate)
        {
            if (!TryReadCount(data.Texts.GetValueOrDefault(key), out var count) || count == long.MaxValue)
                return 0;

            data.Texts[key] = (++count).ToString(CultureInfo.InvariantCulture);
            return count;
        }
    }

    private static bool TryReadCount(string? text, out long count) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out count)
        && count.ToString(CultureInfo.InvariantCulture) == text;

    public bool SetSortedValue(string key, double score, string member)
    {
        lock (data.Gate)
        {
            if (!data.Sets.TryGetValue(key, out var set))
                data.Sets[key] = set = [];
            set[member] = score;
        }
        return true;
    }

    public bool RemoveSortedValue(string key, string member)
    {
        lock (data.Gate)
            data.Sets.GetValueOrDefault(key)?.Remove(member);
        return true;
    }

    public long GetSortedValueCount(string key)
    {
        lock (data.Gate)
            return data.Sets.GetValueOrDefault(key)?.Count ?? 0;
    }

    public double? GetSortedValueScore(string key, string member)
    {
        lock (data.Gate)
            return data.Sets.TryGetValue(key, out var set) && set.TryGetValue(member, out var score) ? score : null;
    }

    /// <summary>Both ranks are included; rank 0 has the highest score.</summary>
    public bool GetSortedValue(string key, long fromRank, long toRank, out List<string> members)
    {
        members = Select(key, (_, rank) => rank >= fromRank && rank <= toRank);
        return true;
    }

    /// <summary>Both scores are included.</summary>
    public bool GetSortedValueByScore(string key, double fromScore, double toScore, out List<string> members)
    {
        members = Select(key, (entry, _) => entry.Value >= fromScore && entry.Value <= toScore);
        return true;
    }

    private List<string> Select(string key, Func<KeyValuePair<string, double>, int, bool> wanted)
    {
        lock (data.Gate)
        {
            var set = data.Sets.GetValueOrDefault(key) ?? [];
            return [.. set.OrderByDescending(entry => entry.Value).Where(wanted).Select(entry => entry.Key)];
        }
    }

    private protected sealed class Contents
    {
        public Lock Gate { get; } = new();
        public Dictionary<string, string> Texts { get; } = [];

        /// <summary>Hears each text that changes, with null for one deleted, in the order of the changes.</summary>
        public Action<string, string?>? Changed { get; set; }
        public Dictionary<string, Dictionary<string, double>> Sets { get; } = [];
    }
}
