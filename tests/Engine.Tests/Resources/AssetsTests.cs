/*
 * Checks the static Assets registry and its fallback to JSON text files on disk. Before each test
 * the constructor fills a temporary folder and points Assets.TextFolder at it, so a path is
 * answered either by something registered in code or by a file below that folder. The registry
 * outlives a single test, so OnDispose takes out the paths under "Test/", restores the former text
 * folder and deletes the temporary one. A test that registers a path elsewhere has to remove it
 * itself.
 */
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Resources;

namespace Quadrangle.Engine.Tests.Resources;

public sealed class AssetsTests : EngineTest
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folder as it was
    /// before the test replaced it.
    /// </summary>
    private readonly string? _textFolder = Assets.TextFolder;

    public AssetsTests()
    {
        // The folder is lower case on disk while the tests ask for "Config/...", so a lookup that
        // kept the case would fail on a case-sensitive file system.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "config", "tables"));
        File.WriteAllText(Path.Combine(_folder.Path, "config", "itemConfig.json"), "[{\"id\":1}]");
        File.WriteAllText(Path.Combine(_folder.Path, "config", "tables", "roomConfig.json"), "[]");
        File.WriteAllText(Path.Combine(_folder.Path, "config", "readme.md"), "not a resource");
        Assets.TextFolder = _folder.Path;
    }

    private sealed class Counter
    {
        /// <summary>
        /// Static, so the count carries over between tests and has to be set to 0 before it is
        /// used.
        /// </summary>
        public static int Made { get; set; }

        public Counter() => Made++;
    }

    [Fact]
    public void A_factory_runs_on_first_load_and_again_after_a_reset_while_values_stay()
    {
        var clip = new AudioClip("ding", 8000, new float[80]);
        Assets.Register("Test/Sounds/ding", clip);
        Assets.Register("Test/counter", () => new Counter());
        // Cleared after Register on purpose: a factory run at registration would leave the count
        // at 0 after both loads and fail the check for 1.
        Counter.Made = 0;

        var first = Assets.Load<Counter>("Test/counter");
        Assert.Same(first, Assets.Load<Counter>("Test/counter"));
        Assert.Equal(1, Counter.Made);

        // The reset drops the object the factory made but keeps its registration, so the next load
        // builds a second Counter, while the clip registered as a value is still the same object.
        Runtime.Reset();
        Assert.NotSame(first, Assets.Load<Counter>("Test/counter"));
        Assert.Equal(2, Counter.Made);
        Assert.Same(clip, Assets.Load<AudioClip>("Test/Sounds/ding"));
    }

    [Fact]
    public void A_missing_path_a_wrong_type_and_a_failing_factory_each_give_null_and_one_error()
    {
        Assets.Register("Test/clip", new AudioClip("c", 8000, new float[8]));
        Assets.Register<Counter>("Test/broken", () => throw new InvalidOperationException("no"));
        // One error for each load below: an unknown path, a clip asked for as text, and a factory
        // that throws.
        ExpectedErrors = 3;

        Assert.Null(Assets.Load<AudioClip>("Test/nothing"));
        Assert.Null(Assets.Load<TextAsset>("Test/clip"));
        Assert.Null(Assets.Load<Counter>("Test/broken"));
    }

    [Fact]
    public void Text_assets_are_read_from_the_resource_folder_with_the_folder_name_in_any_case()
    {
        var table = Assets.Load<TextAsset>("Config/itemConfig");

        Assert.NotNull(table);
        Assert.Equal("[{\"id\":1}]", table.Text);
        Assert.Equal("itemConfig", table.Name);
        Assert.True(Assets.Exists("Config/tables/roomConfig"));
        Assert.False(Assets.Exists("Config/readme"));
    }

    [Fact]
    public void A_registered_text_stands_in_front_of_the_file_of_the_same_path()
    {
        Assets.Register("Config/itemConfig", new TextAsset("Config/itemConfig", "[]"));
        Assert.Equal("[]", Assets.Load<TextAsset>("Config/itemConfig")!.Text);
        // This path does not start with "Test/", so the sweep in OnDispose would leave it in front
        // of the file for later tests.
        Assets.Unregister("Config/itemConfig");
    }

    [Fact]
    public void LoadAll_gives_the_objects_of_one_type_below_a_folder_in_path_order()
    {
        var b = new AudioClip("b", 8000, new float[8]);
        var a = new AudioClip("a", 8000, new float[8]);
        Assets.Register("Test/All/b", b);
        Assets.Register("Test/All/Deep/a", a);
        Assets.Register("Test/All/text", new TextAsset("Test/All/text", "x"));
        // Starts with the characters "Test/All" but is not below that folder, so a bare prefix
        // match would wrongly return a third clip.
        Assets.Register("Test/Allowed/c", new AudioClip("c", 8000, new float[8]));

        // Clip b was registered first, yet a comes first because "Deep/a" sorts before "b":
        // ordinal order puts capital D ahead of small b.
        Assert.Equal([a, b], Assets.LoadAll<AudioClip>("Test/All"));

        var texts = Assets.LoadAll<TextAsset>("Config");
        // The paths carry the spelling that was asked for, "Config", and not the "config" on disk.
        Assert.Equal(["Config/itemConfig", "Config/tables/roomConfig"], texts.ConvertAll(t => t.Path));
    }

    protected override void OnDispose()
    {
        // Entries are removed during the walk, so the result of RegisteredPaths has to stay usable
        // while the registry shrinks.
        foreach (var path in Assets.RegisteredPaths())
        {
            if (path.StartsWith("Test/", StringComparison.Ordinal))
            {
                Assets.Unregister(path);
            }
        }

        Assets.TextFolder = _textFolder;
        _folder.Dispose();
    }
}
