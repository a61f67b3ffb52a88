/*
 * Gives a test its own save store in a new folder under the temp path and removes it afterwards.
 * The constructor opens the store before the test body runs, so the first access to Manager loads
 * from this folder. Files and a replaced initial save must therefore be in place before that
 * access.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>A fresh game whose save store lives in a folder of its own, over the real tables and initial save.</summary>
public abstract class SaveFolderTest : CoreTest, IDisposable
{
    private bool _templateReplaced;

    protected SaveFolderTest()
    {
        Directory.CreateDirectory(Folder);
        DataStore.Open(Folder);
    }

    /// <summary>
    /// The initializer runs once per test object and before the constructor body, so the path is
    /// fixed by the time the store opens. The GUID keeps tests running side by side apart.
    /// </summary>
    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "quadrangle-save-" + Guid.NewGuid().ToString("N"));

    protected string MainFile => Path.Combine(Folder, "SaveData.json");

    protected string BackupFile => MainFile + ".bak";

    protected static GameDataManager Manager => GameDataManager.instance;

    /// <summary>The money a new game starts with: QingBei's in the initial save.</summary>
    protected const float StartMoney = 3000f;

    /// <summary>A good stored save: a new game that has played a little.</summary>
    protected static string PlayedSave(float money)
    {
        var data = SaveDocument.Read(InitialSaveText());
        data.money = money;
        // Campus money left here would replace the player's on load: with the 3000 still in place,
        // PlayedSave(1234) would load as 3000.
        data.maps[0].money = 0;
        data.guideStepId = 5;
        return SaveDocument.Write(data);
    }

    protected static string InitialSaveText() => Assets.Load<TextAsset>(GameDataManager.InitSavePath)!.Text;

    protected void ReplaceInitialSave(string text)
    {
        Assets.Register(GameDataManager.InitSavePath, new TextAsset(GameDataManager.InitSavePath, text));
        _templateReplaced = true;
    }

    protected string[] FileNames()
    {
        var names = Directory.GetFileSystemEntries(Folder);
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = Path.GetFileName(names[i]);
        }

        // The file system promises no order, so sorting makes the names comparable with a fixed
        // list.
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Empties the queue, so a second call in a test returns just the notices raised since the
    /// first.
    /// </summary>
    protected static List<SaveNotice> TakeNotices()
    {
        var notices = new List<SaveNotice>();
        while (SaveNotices.TryTake(out var notice))
        {
            notices.Add(notice);
        }

        return notices;
    }

    void IDisposable.Dispose()
    {
        try
        {
            // Binds to the Dispose inherited from CoreTest, not to this explicit implementation,
            // so it does not call itself. The finally block cleans up even if it throws.
            Dispose();
        }
        finally
        {
            if (_templateReplaced)
            {
                Assets.Unregister(GameDataManager.InitSavePath);
            }

            Directory.Delete(Folder, recursive: true);
        }
    }
}
