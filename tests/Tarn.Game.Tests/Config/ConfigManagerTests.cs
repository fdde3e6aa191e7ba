/*
 * Checks `ConfigManager`: its small JSON writer, its test for plain numbers and its table cache.
 * The writer tests compare exact text, because key order, spacing and quoting are all part of the
 * result. The cache test works on a temporary content folder, which it deletes even when an
 * assertion fails.
 */
using System.Text.Json;
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Tests.Config;

public class ConfigManagerTests : Fresh
{
    /// <summary>
    /// Only `int` and `float` values are written bare; `long`, `double` and `bool` become strings
    /// of their .NET text, such as "True". A `float` NaN is quoted as well, since JSON has no such
    /// number, and null becomes an empty string.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { 12, "12" },
        { 0.5f, "0.5" },
        { -3.25f, "-3.25" },
        { 5L, "\"5\"" },
        { 0.5d, "\"0.5\"" },
        { true, "\"True\"" },
        { "abc", "\"abc\"" },
        { "say \"hi\"\\\n\t\u0001", "\"say \\\"hi\\\"\\\\\\n\\t\\u0001\"" },
        { "匿名用户", "\"匿名用户\"" },
        { float.NaN, "\"NaN\"" },
        { null, "\"\"" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void DictionaryToJsonStr_writes_numbers_bare_and_everything_else_as_json_strings(object? value, string expected)
    {
        var json = ConfigManager.DictionaryToJsonStr(new() { ["v"] = value });
        Assert.Equal("{\"v\":" + expected + "}", json);
        // Parsing the text again proves that the escapes give valid JSON, not just the expected
        // characters.
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    [Fact]
    public void DictionaryToJsonStr_keeps_insertion_order_with_no_whitespace()
    {
        Assert.Equal("{\"code\":\"abc\",\"level\":12}", ConfigManager.DictionaryToJsonStr(new() { ["code"] = "abc", ["level"] = 12 }));
    }

    [Fact]
    public void A_table_is_read_once_and_kept_even_when_its_file_changes()
    {
        var dir = Directory.CreateTempSubdirectory("tarn-config-");
        try
        {
            var file = Path.Combine(dir.FullName, "Jsons", "StageLo.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, """{"data":[{"Id":1,"Type":4}]}""");
            Resources.ContentRoot = dir.FullName;
            var first = ConfigManager.getConfig<StageLo>();
            // With the file gone and the `Resources` cache cleared, only a table kept by
            // `ConfigManager` itself can answer the second request.
            File.Delete(file);
            Resources.ClearCache();
            Assert.Same(first, ConfigManager.getConfig<StageLo>());
            Assert.Equal(4, first.getDataById(1)!.Type);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void isNumber_is_true_only_for_32_bit_ints_and_floats()
    {
        Assert.True(ConfigManager.isNumber(1));
        Assert.True(ConfigManager.isNumber(1f));
        // A `short` would fit into an `int` but is still refused: the boxed type decides, not the
        // value.
        foreach (var v in new object?[] { 1L, 1d, true, "1", (short)1, null })
            Assert.False(ConfigManager.isNumber(v));
    }
}
