namespace Duskwold.Tests.Save;

/// <summary>What every test of a record kept between saves checks after its step: the next save's text differs from
/// the last exactly when the step changed what is saved, the last record is handed in again exactly when it did
/// not, the record handed in before still writes its text, and a save with nothing changed since is the same record.</summary>
public static class KeptRecords
{
    public static T AssertNextSave<T>(T first, string text, Func<T> save, Func<T, string> write, bool changes) where T : class
    {
        var later = save();
        Assert.Equal(changes, write(later) != text);
        Assert.Equal(!changes, ReferenceEquals(first, later));
        Assert.Equal(text, write(first));
        Assert.Same(later, save());
        return later;
    }
}
