/*
 * Pairs a stored list of attributes with models built from it once, in the constructor. Lookups
 * and enumeration use the models alone. A change first rereads the stored list, alters it and
 * writes it back, and only then touches the models. With no store, the models are all there is.
 */
using System.Collections;

namespace Garnwick.GameService.Database;

/// <summary>The models of a stored list of attributes. Every change is made to both; a list that the store lacks is created.</summary>
public sealed class ModelList<T> : IReadOnlyList<T> where T : ListedModel
{
    private readonly IDatabaseValues? store;
    private readonly string key;
    private readonly List<T> models;

    public ModelList(IDatabaseValues? store, string key, Converter<IDatabaseAttribute, T> wrap)
    {
        (this.store, this.key) = (store, key);
        // Each stored entry is wrapped once, in stored order, so later changes made to the store
        // elsewhere do not add models here.
        models = Stored().ConvertAll(wrap);
    }

    public int Count => models.Count;

    public T this[int index] => models[index];

    public void Add(T model)
    {
        // The check runs inside the callback, so a failure leaves both lists as they were. Without
        // a store the callback is not run, and a model without an attribute is accepted.
        ChangeStored(list => list.Add(model.Attribute ?? throw new ArgumentException("A stored entry needs an attribute.", nameof(model))));
        models.Add(model);
    }

    /// <summary>Removes this model, and every stored entry of its identity.</summary>
    public void Remove(T model)
    {
        ChangeStored(list => list.RemoveAll(model.Matches));
        models.Remove(model);
    }

    public void Clear()
    {
        ChangeStored(list => list.Clear());
        models.Clear();
    }

    public T? Find(Predicate<T> match) => models.Find(match);

    public List<T> FindAll(Predicate<T> match) => models.FindAll(match);

    public IEnumerator<T> GetEnumerator() => models.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// A missing key and a stored null both give a new empty list.
    /// </summary>
    private List<IDatabaseAttribute> Stored() =>
        store is not null && store.GetValue(key, out List<IDatabaseAttribute>? list) ? list ?? [] : [];

    private void ChangeStored(Action<List<IDatabaseAttribute>> change)
    {
        if (store is null)
            return;

        var list = Stored();
        change(list);
        store.SetValue(key, list);
    }
}
