using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ruvo;

/// <summary>The saved form of one list of the model. Each subclass declares the field, whose name is in the file.</summary>
public abstract class SavedList<TItem> : IJsonOnDeserialized where TItem : class
{
    protected abstract List<TItem> Items { get; }

    public virtual void SaveDataUpdate()
    {
        Items.Clear();
        Items.AddRange(Snapshot());
    }

    public virtual void LoadDataUpdate()
    {
        ClearModel();
        Items.ForEach(Restore);
    }

    public virtual void DefaultData() => Items.Clear();

    /// <summary>Restores the items that a table describes, and tells in one line how many it leaves out.</summary>
    protected void RestoreDescribed(Func<TItem, bool> isDescribed, string what)
    {
        ClearModel();
        var leftOut = 0;
        foreach (var item in Items)
        {
            if (isDescribed(item))
                Restore(item);
            else
                leftOut++;
        }

        if (leftOut > 0)
            Faults.Report($"The save held {leftOut} of its {what} in towers that no table describes, which are left out.");
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Items.Exists(item => item is null))
            throw new JsonException($"{GetType().Name} has a hole in its list.");
    }

    protected abstract IEnumerable<TItem> Snapshot();

    protected abstract void ClearModel();

    protected abstract void Restore(TItem item);
}
