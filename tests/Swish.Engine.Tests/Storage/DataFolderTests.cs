/*
 * Checks how the data folder is chosen: an explicit setting wins, then the program's own
 * environment variable, then the usual place of the system. Locate receives the environment as a
 * function and the home folder as text, so its tests use invented values and leave the real
 * environment alone. Resolve also creates the folder, so its tests work inside a temporary one
 * that Dispose removes.
 */
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Blank values count as unset, and a relative XDG_DATA_HOME is passed over. A folder named
    /// outright is used as it stands, while XDG_DATA_HOME gets swish added: /xdg becomes
    /// /xdg/swish.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Choices => new()
    {
        // setting, SWISH_DATA_DIR, XDG_DATA_HOME, expected (home is /home/zoe)
        { "/games/swish", "/env/swish", "/xdg", "/games/swish" },
        { null, "/env/swish", "/xdg", "/env/swish" },
        { "  ", "/env/swish", "/xdg", "/env/swish" },
        { null, null, "/xdg", "/xdg/swish" },
        { null, "", "/xdg", "/xdg/swish" },
        { null, null, null, "/home/zoe/.local/share/swish" },
        { null, null, "", "/home/zoe/.local/share/swish" },
        { null, null, "relative/xdg", "/home/zoe/.local/share/swish" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_first_rule_that_applies_chooses_the_folder(string? setting, string? own, string? xdg, string expected)
    {
        // GetValueOrDefault gives null for a missing name as well as for a null value, so both
        // look unset to Locate.
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = own,
            ["XDG_DATA_HOME"] = xdg,
        };

        var folder = DataFolder.Locate(setting, name => environment.GetValueOrDefault(name), "/home/zoe");

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// Some rows also set a variable of another system, which must have no effect: the macOS row
    /// ignores both /appdata and /xdg. A relative LOCALAPPDATA falls back to the home folder.
    /// </summary>
    [Theory]
    [InlineData(HomeConvention.Windows, "/users/zoe/appdata/local", null, "/users/zoe/appdata/local/Swish")]
    [InlineData(HomeConvention.Windows, null, "/xdg", "/home/zoe/AppData/Local/Swish")]
    [InlineData(HomeConvention.Windows, "relative", null, "/home/zoe/AppData/Local/Swish")]
    [InlineData(HomeConvention.MacOS, "/appdata", "/xdg", "/home/zoe/Library/Application Support/Swish")]
    [InlineData(HomeConvention.Xdg, "/appdata", null, "/home/zoe/.local/share/swish")]
    public void Each_system_has_its_own_place_unless_swish_data_dir_says_otherwise(HomeConvention convention, string? localAppData, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LOCALAPPDATA"] = localAppData, ["XDG_DATA_HOME"] = xdg };
        // Separators are made uniform because joining paths on Windows puts in backslashes.
        Assert.Equal(expected, DataFolder.Locate(null, name => environment.GetValueOrDefault(name), "/home/zoe", convention).Replace('\\', '/'));

        // The lambda reads this same dictionary, so the new entry takes effect in the next call
        // and must beat each convention.
        environment[DataFolder.EnvironmentVariable] = "/env/swish";
        Assert.Equal("/env/swish", DataFolder.Locate(null, name => environment.GetValueOrDefault(name), "/home/zoe", convention));
    }

    [Fact]
    public void A_relative_setting_becomes_a_full_path()
    {
        var folder = DataFolder.Locate("data", _ => null, "/home/zoe");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "data"), folder);
    }

    [Fact]
    public void Without_a_home_folder_the_error_says_what_to_set()
    {
        // No setting, no variables and an empty home leave nothing to choose from.
        var error = Assert.Throws<IOException>(() => DataFolder.Locate(null, _ => null, ""));

        Assert.Contains(DataFolder.EnvironmentVariable, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Resolve_creates_the_folder()
    {
        // Neither level exists yet, so the missing parent has to be created too.
        var wanted = Path.Combine(_folder.Path, "deep", "swish");

        var folder = DataFolder.Resolve(wanted);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_reported_with_the_way_out()
    {
        // A plain file stands where the parent folder would have to be, so creating swish beneath
        // it must fail.
        var inTheWay = _folder.File("file");
        File.WriteAllText(inTheWay, "");

        var error = Assert.Throws<IOException>(() => DataFolder.Resolve(Path.Combine(inTheWay, "swish")));

        Assert.Contains(Path.Combine(inTheWay, "swish"), error.Message, StringComparison.Ordinal);
        Assert.Contains(DataFolder.EnvironmentVariable, error.Message, StringComparison.Ordinal);
    }
}
