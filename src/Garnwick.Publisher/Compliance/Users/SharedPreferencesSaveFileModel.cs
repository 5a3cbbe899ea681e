namespace Garnwick.Publisher.Compliance;

internal sealed class SharedPreferencesSaveFileModel
{
    public ItemList<string?> StringData { get; init => field = value ?? []; } = [];

    public ItemList<int> IntData { get; init => field = value ?? []; } = [];

    public ItemList<float> FloatData { get; init => field = value ?? []; } = [];

    public ItemList<bool> BoolData { get; init => field = value ?? []; } = [];

    public IItemList[] Lists() => [StringData, BoolData, FloatData, IntData];

    internal interface IItemList
    {
        IEnumerable<string> Names { get; }

        void Delete(string name);
    }

    internal readonly record struct Item<T>(string Key, T Value);

    /// <summary>Reading ignores the case of a name; everything else minds it.</summary>
    internal sealed class ItemList<T> : List<Item<T>>, IItemList
    {
        public IEnumerable<string> Names => this.Select(item => item.Key);

        public T Get(string name, T fallback) =>
            this.FirstOrDefault(item => name.Equals(item.Key, StringComparison.OrdinalIgnoreCase), new Item<T>(name, fallback)).Value;

        public void Set(string name, T value)
        {
            if (value is null || !Names.Contains(name))
            {
                Add(new Item<T>(name, value));
                return;
            }

            for (var i = 0; i < Count; i++)
            {
                if (this[i].Key == name)
                    this[i] = new Item<T>(name, value);
            }
        }

        public void Delete(string name) => RemoveAll(item => item.Key == name);
    }
}
