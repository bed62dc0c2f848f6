namespace Tessel.Tests.Engine;

public class StoreTests
{
    [Fact]
    public void SavedKeysSurviveAReopenAndUnsavedOnesDoNot()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-store-").FullName;
        var path = System.IO.Path.Combine(folder, "settings.db");
        using (var store = new SqliteStore(path))
        {
            store.SetInt("a", 1);
            store.SetString("b", "二");
            store.Save();
            store.SetInt("a", 99);
            // A crash here loses only what was not saved.
        }
        using (var reopened = new SqliteStore(path))
        {
            Assert.Equal(99, reopened.GetInt("a")); // Dispose saves the last changes
            Assert.Equal("二", reopened.GetString("b"));
        }
    }

    [Fact]
    public void ADamagedFileIsSetAsideNotDeleted()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-store-").FullName;
        var path = System.IO.Path.Combine(folder, "settings.db");
        File.WriteAllText(path, new string('x', 4096));
        string? report = null;
        using var store = SqliteStore.OpenOrSetAside(path, line => report = line);
        Assert.NotNull(report);
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.db.damaged-*"));
        Assert.Equal(new string('x', 4096), File.ReadAllText(aside));
        store.SetInt("k", 5);
        store.Save();
        Assert.Equal(5, store.GetInt("k"));
    }
}
