/*
 * Tests the content validator from three sides: the shipped content must give no problems, a
 * damaged copy must give a line that names its fault, and a copy completed with every resource
 * must pass. The faults are rows of a data source, each with a name, an action that breaks a
 * ContentFolder and the start of the expected line. The theory puts them through
 * ContentValidator.Run, which writes text and returns an exit code. Check returns the findings as
 * objects, which the last test reads to learn what it must add before it calls Run.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tarn.Game.Battle;
using Tarn.Game.Config.Validation;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Config.Validation;

/// <summary>
/// Expected lines share one shape: the kind in brackets, the file relative to the content folder
/// with forward slashes, then the place, a colon and the message. In a table the place is the row's
/// Id and the column, as in "Id 3 Hp"; in a template it is the node path and the component's
/// member, as in "Odd/icon Image.sprite". Rewording a message in the validator therefore means
/// changing the matching row here.
/// </summary>
public sealed class ContentValidatorTests : Fresh
{
    // Every table row's pictures and templates are drawn and the font covers every text, so any problem
    // at all in the shipped content is a regression.
    [Fact]
    public void Shipped_content_has_no_problems()
    {
        // The problems are turned into strings before the assertion, so that a failure shows the
        // lines themselves. The summary is checked as well, because an empty problem list would
        // also come from a run that read no tables: it has to report the 12 stage rows and mention
        // the waves.
        var (problems, summary) = ContentValidator.Check(RepoContent.Root);
        Assert.Empty(problems.Select(p => p.ToString()));
        Assert.Contains("StageLo 12", summary);
        Assert.Contains("WaveLo ", summary);
    }

    /// <summary>
    /// Positions count characters from 1. In the "骑士" case the stray x is the 28th character,
    /// though the 32nd byte in UTF-8, where each of the two characters takes three bytes; the comma
    /// before the closing brace at 27 is not what gets reported. Limits are tried at their edge: a
    /// picture 4097 wide against 4096, an AtkSpeed of 400 where it must be above 400. A fault may
    /// be reported on another row than the edited one: the interval set on wave 602 shows up at the
    /// boss of 605. Cases with an empty action need no edit, as the copy starts without pictures,
    /// templates or fonts.
    /// </summary>
    public static TheoryData<string, Action<ContentFolder>, string> BrokenContent => new()
    {
        { "malformed json", c => c.Write("Jsons/SlotsLo.json", "{\"data\":[\n{\"Id\":1,\n\"Character\": 10x00}]}"),
            "[json] Jsons/SlotsLo.json: line 3, position 16:" },
        { "position counts characters", c => c.Write("Jsons/SlotsLo.json", "{\"data\":[{\"StringId\":\"骑士\",}x]}"),
            "[json] Jsons/SlotsLo.json: line 1, position 28:" },
        { "wrong json type", c => c.Edit("EnemyLo", r => r.Id(3)["Hp"] = "lots"),
            "[json] Jsons/EnemyLo.json Id 3 Hp: expected a 32-bit integer, found string \"lots\"" },
        { "null array", c => c.Edit("WaveLo", r => r.Id(101)["EnemyId"] = null),
            "[json] Jsons/WaveLo.json Id 101 EnemyId: expected an array of integers, found null" },
        { "trailing garbage", c => c.Write("Jsons/SlotsLo.json", "{\"data\":[]} x"), "[json] Jsons/SlotsLo.json: line 1, position 13:" },
        { "integer beyond 32 bits", c => c.Edit("EnemyLo", r => r.Id(3)["Hp"] = JsonNode.Parse("1e400")),
            "[json] Jsons/EnemyLo.json Id 3 Hp: expected a 32-bit integer, found number 1e400" },
        { "number beyond float", c => c.Edit("EnemyLo", r => r.Id(3)["MoveSpeed"] = JsonNode.Parse("1e400")),
            "[json] Jsons/EnemyLo.json Id 3 MoveSpeed: expected a number within the range of a float, found number 1e400" },
        { "null text", c => c.Edit("EnemyLo", r => r.Id(3)["DescId"] = null), "[json] Jsons/EnemyLo.json Id 3 DescId: expected a string, found null" },
        { "column missing from every row", c => c.Edit("CharacterLo", r => { foreach (var row in r) row!.AsObject().Remove("Atk"); }),
            "[json] Jsons/CharacterLo.json Id 1 Atk: the column is missing (from 13 rows)" },
        { "column missing from one row", c => c.Edit("CharacterLo", r => r.Id(5).Remove("Resource")),
            "[json] Jsons/CharacterLo.json Id 5 Resource: the column is missing" },
        { "array column missing", c => c.Edit("CharacterLo", r => r.Id(2).Remove("StatusType")),
            "[json] Jsons/CharacterLo.json Id 2 StatusType: the column is missing" },
        { "gem heroes missing", c => c.Edit("GemLo", r => r.Id(411).Remove("Character")), "[json] Jsons/GemLo.json Id 411 Character: the column is missing" },
        { "misspelt column", c => c.Edit("CharacterLo", r =>
            {
                // The value moves from "Atk" to "Atkk", so the row holds the misspelt column and
                // lacks the right one. The case asks only for the line about the misspelling,
                // which must suggest the right name.
                var row = r.Id(1);
                // A JsonNode can have only one parent, so assigning the value without cloning it
                // would throw while it still belongs to "Atk".
                row["Atkk"] = row["Atk"]!.DeepClone();
                row.Remove("Atk");
            }),
            "[json] Jsons/CharacterLo.json Id 1 Atkk: is not a column of CharacterLo; did you mean \"Atk\"?" },
        { "column in the wrong case", c => c.Edit("EnemyLo", r => r.Id(3)["hp"] = 5),
            "[json] Jsons/EnemyLo.json Id 3 hp: is not a column of EnemyLo; did you mean \"Hp\"?" },
        { "column nothing is like", c => c.Edit("EnemyLo", r => r.Id(3)["Colour"] = 5), "[json] Jsons/EnemyLo.json Id 3 Colour: is not a column of EnemyLo" },
        { "column given twice", c => c.Write("Jsons/SlotsLo.json",
                "{\"data\":[{\"Id\":1,\"StringId\":\"\",\"Character\":1,\"Character\":2,\"Augment\":0,\"CharacterType\":[],\"CharacterValue\":[]}]}"),
            "[json] Jsons/SlotsLo.json Id 1 Character: is given more than once in the row" },
        { "more than rows in the file", c => c.Write("Jsons/GemLo.json", "{\"isparse\":true,\"data\":[]}"),
            "[json] Jsons/GemLo.json isparse: is not read: the file holds only its \"data\" rows" },
        { "no castle levels", c => c.Write("Jsons/AccountLevelInfoLo.json", "{\"data\":[]}"),
            "[data] Jsons/AccountLevelInfoLo.json: the table is empty; the castle level has nowhere to start" },
        { "no table folder", c => Directory.Delete(c.PathOf("Jsons"), true), "[resource] Jsons: the table folder is missing" },
        { "picture cut short", c => c.Write("ui2/a.png", BrokenMedia.PngCutShort()), "[resource] ui2/a.png: cannot be shown: the picture data is cut short or damaged" },
        { "picture header alone", c => c.Write("ui2/a.png", BrokenMedia.PngHeaderAlone()), "[resource] ui2/a.png: cannot be shown: the picture data is cut short" },
        { "empty picture", c => c.Write("ui2/a.png", BrokenMedia.PngClaiming(0, 0)), "[resource] ui2/a.png: cannot be shown: the picture is empty (0x0)" },
        { "picture over the size the game loads", c => c.Write("wx/a.png", BrokenMedia.PngClaiming(60000, 60000)),
            "[resource] wx/a.png: cannot be shown: the picture is 60000x60000, larger than 4096x4096" },
        { "picture one pixel too wide", c => c.Write("ui2/a.png", BrokenMedia.PngClaiming(4097, 1)), "[resource] ui2/a.png: cannot be shown: the picture is 4097x1" },
        { "no picture at all", c => c.Write("ui2/a.jpg", "{}"), "[resource] ui2/a.jpg: cannot be shown: it is no PNG or JPEG picture" },
        { "sound cut short", c => c.Write("sound/a.wav", BrokenMedia.Wav(missing: 100)),
            "[resource] sound/a.wav: cannot be played: the file is cut short: 400 of 500 bytes of sound" },
        { "sound rate out of range", c => c.Write("sound/a.wav", BrokenMedia.Wav(rate: 96000)),
            "[resource] sound/a.wav: cannot be played: its sample rate 96000 Hz is outside 8000 to 48000 Hz" },
        { "sound on many channels", c => c.Write("sound/a.wav", BrokenMedia.Wav(channels: 6, bytes: 48)), "[resource] sound/a.wav: cannot be played: it holds 16-bit sound on 6 channels" },
        { "8-bit sound", c => c.Write("sound/a.wav", BrokenMedia.Wav(bits: 8)), "[resource] sound/a.wav: cannot be played: it holds 8-bit sound" },
        { "half a sample", c => c.Write("sound/a.wav", BrokenMedia.Wav(channels: 2, bytes: 402)), "[resource] sound/a.wav: cannot be played: its 402 bytes" },
        { "no sound in it", c => c.Write("sound/a.wav", BrokenMedia.Wav(bytes: 0)), "[resource] sound/a.wav: cannot be played: it holds no sound" },
        { "no wave at all", c => c.Write("sound/a.wav", "RIFF and then nothing"), "[resource] sound/a.wav: cannot be played: it is no PCM WAV file" },
        { "compressed sound", c => c.Write("sound/a.ogg", "OggS"), "[resource] sound/a.ogg: cannot be played: only WAV sound is played" },
        { "stage row missing", c => c.Edit("StageLo", r => r.RemoveId(12)), "[data] Jsons/StageLo.json Id 12: the stage row is missing" },
        { "stage names a missing wave", c => c.Edit("StageLo", r => r.Id(2)["WaveId"] = Rows.Ints(201, 9999)),
            "[data] Jsons/StageLo.json Id 2 WaveId: wave 9999 does not exist" },
        { "stage names a missing reward", c => c.Edit("StageLo", r => r.Id(2)["HighRewardId"] = 77),
            "[data] Jsons/StageLo.json Id 2 HighRewardId: reward row 77 does not exist" },
        { "wave starts before the one before it", c => c.Edit("WaveLo", r => r.Id(103)["RespawnTime"] = 20),
            "[data] Jsons/WaveLo.json Id 103 RespawnTime: wave 3 of stage 1 begins at 20 s" },
        { "second wave at time 0", c => c.Edit("WaveLo", r => r.Id(202)["RespawnTime"] = 0), "[data] Jsons/WaveLo.json Id 202 RespawnTime:" },
        { "boss in the last wave", c => c.Edit("WaveLo", r => r.Id(105)["BossId"] = 3),
            "[data] Jsons/WaveLo.json Id 105 BossId: rides in the last wave of stage 1" },
        { "boss wave shorter than an earlier interval", c => c.Edit("WaveLo", r => r.Id(602)["RespawnCoolTime"] = 40000),
            "[data] Jsons/WaveLo.json Id 605 BossId: wave 5 of stage 6 lasts 35 s, not longer than an earlier spawn interval (40000 ms)" },
        { "no spawn interval", c => c.Edit("WaveLo", r => r.Id(101)["RespawnCoolTime"] = 0), "[data] Jsons/WaveLo.json Id 101 RespawnCoolTime:" },
        { "counts and enemies differ", c => c.Edit("WaveLo", r => r.Id(104)["EnemyValue"] = Rows.Ints(2)),
            "[data] Jsons/WaveLo.json Id 104 EnemyValue: has 1 counts for 2 enemies" },
        { "enemy without behaviour", c => c.Edit("WaveLo", r => r.Id(101)["EnemyId"] = Rows.Ints(13)),
            "[data] Jsons/WaveLo.json Id 101 EnemyId: enemy 13 has no behaviour" },
        { "unknown boss", c => c.Edit("WaveLo", r => r.Id(101)["BossId"] = 16), "[data] Jsons/WaveLo.json Id 101 BossId: enemy 16 has no behaviour" },
        { "enemy row missing", c => c.Edit("EnemyLo", r => r.RemoveId(15)), "[data] Jsons/EnemyLo.json Id 15: the enemy row is missing" },
        { "swing too fast", c => c.Edit("EnemyLo", r => r.Id(1)["AtkSpeed"] = 400), "[data] Jsons/EnemyLo.json Id 1 AtkSpeed: must be above 400 ms" },
        { "bear swing too fast", c => c.Edit("EnemyLo", r => r.Id(3)["AtkSpeed"] = 1000), "[data] Jsons/EnemyLo.json Id 3 AtkSpeed: must be above 1000 ms" },
        { "poisoner without poison", c => c.Edit("EnemyLo", r => r.Id(9)["DotTime"] = 0), "[data] Jsons/EnemyLo.json Id 9 DotTime:" },
        { "tick of zero", c => c.Edit("EnemyLo", r => r.Id(7)["DotTick"] = 0), "[data] Jsons/EnemyLo.json Id 7 DotTick: must be at least 100 ms" },
        { "hero without template opened", c => c.Edit("CharacterLo", r => r.Id(3)["Open"] = true), "[data] Jsons/CharacterLo.json Id 3 Open:" },
        { "hero closed", c => c.Edit("CharacterLo", r => r.Id(5)["Open"] = false), "[data] Jsons/CharacterLo.json Id 5 Open:" },
        { "free hero locked", c => c.Edit("CharacterLo", r => r.Id(999)["OpenLevel"] = 2), "[data] Jsons/CharacterLo.json Id 999 OpenLevel:" },
        { "hero without damage over time", c => c.Edit("CharacterLo", r => r.Id(8)["DotTime"] = 0), "[data] Jsons/CharacterLo.json Id 8 DotTime:" },
        { "unknown status type", c => c.Edit("CharacterLo", r => r.Id(1)["StatusType"] = Rows.Ints(1, 2, 99)),
            "[data] Jsons/CharacterLo.json Id 1 StatusType: status type 99 does not exist" },
        { "level row missing", c => c.Edit("CharacterStatusLo", r => r.RemoveId(99925)),
            "[data] Jsons/CharacterStatusLo.json Id 99925: hero 999 has no rows for levels [25]" },
        { "status values short", c => c.Edit("CharacterStatusLo", r => r.Id(102)["StatusValue"] = new JsonArray(1.5)),
            "[data] Jsons/CharacterStatusLo.json Id 102 StatusValue: has 1 values for 3 status types" },
        { "status type names no column", c => c.Edit("StatusTypeLo", r => r.Id(1)["Type"] = "Attack"), "[data] Jsons/StatusTypeLo.json Id 1 Type:" },
        { "status unit zero", c => c.Edit("StatusTypeLo", r => r.Id(11)["Unit"] = 0), "[data] Jsons/StatusTypeLo.json Id 11 Unit:" },
        { "upgrade level missing", c => c.Edit("UpgradeLo", r => r.RemoveId(650)),
            "[data] Jsons/UpgradeLo.json Level: artifact 6 has no rows for levels [50]" },
        { "upgrade level duplicated", c => c.Edit("UpgradeLo", r => r.Id(105)["Level"] = 4),
            "[data] Jsons/UpgradeLo.json Id 105 Level: artifact 1 has 2 rows for level 4; only the last is used" },
        { "free level", c => c.Edit("UpgradeLo", r => r.Id(210)["Amount"] = 0), "[data] Jsons/UpgradeLo.json Id 210 Amount:" },
        { "augment closed", c => c.Edit("AugmentLo", r => r.Id(97)["Open"] = false),
            "[data] Jsons/AugmentLo.json Id 97 Open: the augment is closed; the game handles it" },
        { "favoured list empty", c => c.Edit("AugmentLo", r => r.Id(97)["AfterId"] = Rows.Ints()), "[data] Jsons/AugmentLo.json Id 97 AfterId:" },
        { "favoured augment once only", c => c.Edit("AugmentLo", r => r.Id(97)["AfterId"] = Rows.Ints(97, 5)),
            "[data] Jsons/AugmentLo.json Id 97 AfterId: augment 5 is offered without" },
        { "form of another hero", c => c.Edit("AugmentLo", r => r.Id(109)["Character"] = Rows.Ints(1, 999)),
            "[data] Jsons/AugmentLo.json Id 109 Character: must begin with 999" },
        { "hero set differs from the code's", c => c.Edit("AugmentLo", r => r.Id(28)["Character"] = Rows.Ints(4, 5)),
            "[data] Jsons/AugmentLo.json Id 28 Character: is [4, 5]; the unit factory applies it to [4, 5, 11]" },
        { "unknown prerequisite", c => c.Edit("AugmentLo", r => r.Id(15)["BeforeId"] = Rows.Ints(13)),
            "[data] Jsons/AugmentLo.json Id 15 BeforeId: augment 13 does not exist" },
        { "common mixed with a hero", c => c.Edit("AugmentLo", r => r.Id(14)["Character"] = Rows.Ints(0, 1)), "[data] Jsons/AugmentLo.json Id 14 Character:" },
        { "offers run dry", c => c.Edit("AugmentLo", r => r.Id(98)["CharacterAbility"] = 0),
            "[data] Jsons/AugmentLo.json CharacterAbility: only 3 repeatable augments" },
        { "gem effect missing in a grade", c => c.Edit("GemLo", r => r.Id(533)["Type"] = 13),
            "[data] Jsons/GemLo.json Type: no open gem of grade 3 has effect 12" },
        { "gem bonus for an augment without one", c => c.Edit("GemLo", r => r.Id(411)["ValueSub"] = 2), "[data] Jsons/GemLo.json Id 411 ValueSub:" },
        { "gem of no enemy kind", c => c.Edit("GemLo", r => r.Id(511)["TargetKind"] = Rows.Ints(9)),
            "[data] Jsons/GemLo.json Id 511 TargetKind: no enemy is of kind 9" },
        { "artifact without a grade", c => c.Edit("GemLo", r => { foreach (var id in new[] { 641, 642 }) r.RemoveId(id); }),
            "[data] Jsons/GemLo.json Grade: artifact 6 has no open gem of grade 4" },
        { "item missing", c => c.Edit("ItemInfoLo", r => r.RemoveId(1000)), "[data] Jsons/ItemInfoLo.json Id 1000: the item row is missing" },
        { "chest without a second reward", c => c.Edit("RewardLo", r => r.Id(2)["FirstRunReward"] = 0), "[data] Jsons/RewardLo.json Id 2 FirstRunReward:" },
        { "grade weights all zero", c => c.Edit("StageRewardGemProbInfoLo", r => r.Id(13)["GradeProb"] = Rows.Ints(0, 0, 0, 0, 0)),
            "[data] Jsons/StageRewardGemProbInfoLo.json Id 13 GradeProb:" },
        { "castle experience falls", c => c.Edit("AccountLevelInfoLo", r => r.Id(5)["ExpValue"] = 10), "[data] Jsons/AccountLevelInfoLo.json Id 5 ExpValue:" },
        { "duplicate id", c => c.Edit("EnemyLo", r => r.Id(14)["Id"] = 15), "[data] Jsons/EnemyLo.json Id 15 Id: appears 2 times" },
        { "text missing", c => c.Edit("AugmentLo", r => r.Id(1)["DescId"] = "Nope"),
            "[text] Jsons/AugmentLo.json Id 1 DescId: text \"Nope\" is not in LocalizationLo" },
        { "text given twice", c => c.Edit("LocalizationLo", r => r.Id(2)["StringId"] = "Character_1"),
            "[data] Jsons/LocalizationLo.json Id 2 StringId: \"Character_1\" is given more than once" },
        { "path out of the content folder", c => c.Edit("ItemInfoLo", r => r.Id(4)["Icon"] = "../secret"),
            "[data] Jsons/ItemInfoLo.json Id 4 Icon: \"ui2/../secret\" is not a path inside the content folder" },
        { "missing image", c => { }, "[resource] Jsons/AugmentLo.json Id 1 StringId: image ui2/argumenticon/Augment_1 is missing" },
        { "missing template", c => { }, "[resource] Jsons/EnemyLo.json Id 12 Resource: template spineAni/Enemy_12 is missing" },
        { "missing font", c => { }, "[resource] fonts: no .otf or .ttf font is shipped" },
        { "glyph missing", c => c.Write("fonts/ui.ttf", TestFont.With("守城民兵".EnumerateRunes().Select(r => r.Value))),
            "[font] Jsons/LocalizationLo.json Id 1 Cn: '见' (U+89C1) is not in the shipped fonts" },
        { "template text the font lacks", c =>
            {
                // This font has four characters only, so the shipped texts lack glyphs as well and
                // bring lines of their own. That does no harm, since the case looks for the
                // template's line among all of them. A readable font has to be there, or there
                // would be no character set to compare the template's text with.
                c.Write("fonts/ui.ttf", TestFont.With("守城民兵".EnumerateRunes().Select(r => r.Value)));
                // The character is in the template and not in the font above. The expected line
                // names it by node, component and member, and gives its code point, U+9F98.
                c.Write("Prefabs/UI/Odd.json", "{\"name\":\"Odd\",\"components\":[{\"type\":\"Text\",\"text\":\"龘\"}]}");
            },
            "[font] Prefabs/UI/Odd.json Odd Text.text: '龘' (U+9F98) is not in the shipped fonts" },
        { "font too short", c => c.Write("fonts/ui.ttf", new byte[] { 0, 1, 0, 0, 0, 1 }), "[font] fonts/ui.ttf: cannot be used: the file is too short to be a font" },
        { "font cut short", c => c.Write("fonts/ui.ttf", TestFont.With([0x5B88])[..200]),
            "[font] fonts/ui.ttf: cannot be used: its \"head\" table runs past the end of the file" },
        { "font damaged", c =>
            {
                // Starts from a whole font, so that the flipped byte below is its only fault and
                // the checksum is what has to catch it.
                var font = TestFont.With([0x5B88]);
                // The offset skips the 12-byte font header and seven table records of 16 bytes,
                // 124 bytes in all, and goes 20 bytes into the first table, to byte 144. It
                // depends on the test font having seven tables with the character map first; with
                // another layout the damage would land elsewhere and the expected line would name
                // the wrong table. XOR with 0xFF inverts the byte, so it changes whatever its
                // value was, while the file's length and its table records stay as they were.
                font[12 + 16 * 7 + 20] ^= 0xFF; // a byte of the character map, the first table
                c.Write("fonts/ui.ttf", font);
            },
            "[font] fonts/ui.ttf: cannot be used: its \"cmap\" table does not match its checksum" },
        { "font without outlines", c => c.Write("fonts/ui.ttf", TestFont.With([0x5B88], outlines: false)),
            "[font] fonts/ui.ttf: cannot be used: it has no glyph outlines" },
        { "malformed template", c => c.Write("Prefabs/UI/Broken.json", "{\"name\":\"Broken\",\n  \"pos\": [0, ]]}"),
            "[json] Prefabs/UI/Broken.json: line 2, position 15:" },
        { "template names an unknown component", c => c.Write("Prefabs/UI/Odd.json", "{\"name\":\"Odd\",\"components\":[{\"type\":\"Nothing\"}]}"),
            "[data] Prefabs/UI/Odd.json Odd Nothing.type: no component named \"Nothing\"" },
        { "template sets an unknown member", c => c.Write("Prefabs/UI/Odd.json", "{\"name\":\"Odd\",\"components\":[{\"type\":\"Text\",\"colour\":\"#fff\"}]}"),
            "[data] Prefabs/UI/Odd.json Odd Text.colour: Text has no settable member \"colour\"" },
        { "template names a missing sprite", c => c.Write("Prefabs/UI/Odd.json",
                "{\"name\":\"Odd\",\"children\":[{\"name\":\"icon\",\"components\":[{\"type\":\"Image\",\"sprite\":\"ui2/nothing\"}]}]}"),
            "[resource] Prefabs/UI/Odd.json Odd/icon Image.sprite: no sprite \"ui2/nothing\"" },
        { "template names a missing skeleton", c => c.Write("spineAni/Odd.json",
                "{\"name\":\"Odd\",\"components\":[{\"type\":\"SkeletonAnimation\",\"dataPath\":\"spineAni/Odd/skeleton\"}]}"),
            "[resource] spineAni/Odd.json Odd SkeletonAnimation.dataPath: no skeletondata \"spineAni/Odd/skeleton\"" },
        { "template points at no node", c => c.Write("Prefabs/UI/Odd.json",
                "{\"name\":\"Odd\",\"components\":[{\"type\":\"Button\",\"targetGraphic\":\"bg\"}]}"),
            "[data] Prefabs/UI/Odd.json Odd Button.targetGraphic: no node \"bg\"" },
        { "table file missing", c => File.Delete(c.PathOf("Jsons/SlotsLo.json")), "[resource] Jsons/SlotsLo.json: the table file is missing" },
    };

    /// <summary>
    /// Each case runs against a fresh copy, so no fault leaks into the next. The expected text has
    /// to start some line, not be the only one: a copy with tables alone already gives many lines
    /// about missing pictures and templates, and one fault can cause several findings. For the same
    /// reason the exit code of 1 does not prove that the fault was found; the line does. To add a
    /// kind of problem, add a row to BrokenContent.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Each_kind_of_problem_is_one_line_naming_file_row_and_column(string name, Action<ContentFolder> breakIt, string expected)
    {
        using var content = new ContentFolder();
        // The fault must be in place before Run, which reads the folder from disk.
        breakIt(content);
        var output = new StringWriter();
        var code = ContentValidator.Run(content.Root, output);
        // Trimming also takes off the carriage return that a StringWriter puts before each line
        // feed on Windows.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Ordinal comparison matches character by character, whatever the culture of the machine.
        // On failure the message leaves out the resource lines, which would bury the others in a
        // copy that has no pictures.
        Assert.True(lines.Any(l => l.StartsWith(expected, StringComparison.Ordinal)),
            $"{name}: no line starts with {expected}\n" + string.Join("\n", lines.Where(l => !l.StartsWith("[resource]"))));
        Assert.Equal(1, code);
        // The count of checked rows closes the report even when problems were found, so it must
        // come after every problem line.
        Assert.StartsWith("Rows checked:", lines[^1]);
    }

    /// <summary>
    /// Builds content that passes out of the validator's own findings. A first Check tells which
    /// resources the tables and templates ask for; the loop copies or makes each of them, a font is
    /// made from the texts, and Run then has to find nothing. There is only one round of filling
    /// in, so a resource whose absence shows only after another has been added would make the test
    /// fail. A new resource check in the validator may need a new branch in the loop.
    /// </summary>
    [Fact]
    public void Content_with_every_resource_and_a_covering_font_passes()
    {
        // Each distinct template is copied once as its .json file and the folder of the same name.
        // Without Distinct, a template with two animations would be copied twice, and the second
        // copy would throw because the file exists.
        using var content = new ContentFolder();
        // The battle's effects are checked down to the animations of their skeletons: take the shipped ones.
        foreach (var t in BattleResources.Animations.Select(a => a.Template).Distinct()) content.CopyShipped(t + ".json", t);
        // The sounds are copied from the shipped content because the loop below makes only
        // pictures and templates.
        content.CopyShipped(BattleResources.Sounds.Select(s => SoundCtrl.SoundFolder + s + ".wav").ToArray());
        // This check comes after the copies, so that it also reports the sprites which the copied
        // templates draw.
        var (problems, _) = ContentValidator.Check(content.Root);
        // Anchored at both ends, so that it takes only whole messages of this form. From "image
        // ui2/argumenticon/Augment_1 is missing" it gets the kind "image" and the path, which has
        // no extension.
        var missing = new Regex("^(image|template) (\\S+) is missing$");
        // The shipped templates taken above draw shipped sprites: those are taken too.
        var sprite = new Regex("no sprite \"(\\S+)\"$");
        // Other kinds are passed over: they cannot be cured by adding a file of the two sorts made
        // here, and the final Run would still report them.
        foreach (var p in problems.Where(p => p.Kind == ProblemKind.Resource))
        {
            // This pattern is tied to the end of the message only, so other words may come before
            // "no sprite".
            var s = sprite.Match(p.Message);
            // Several nodes can name the same sprite. The check for the .png skips the later ones,
            // as CopyShipped throws on a file that is already there. The .sprite.json is optional,
            // so only those of the two files that are shipped get copied.
            if (s.Success && !File.Exists(content.PathOf(s.Groups[1].Value + ".png")))
                content.CopyShipped(new[] { ".png", ".sprite.json" }.Select(ext => s.Groups[1].Value + ext)
                    .Where(f => File.Exists(Path.Combine(RepoContent.Root, f))).ToArray());
            // Messages that fit neither pattern are skipped, among them the one about the missing
            // font, which is dealt with after the loop.
            var m = missing.Match(p.Message);
            if (!m.Success) continue;
            // A small whole picture is enough, since the tables ask only that an image exists and
            // can be shown. Write replaces an existing file, so an image named by several rows may
            // come up more than once.
            if (m.Groups[1].Value == "image") content.Write(m.Groups[2].Value + ".png", BrokenMedia.Png());
            else content.Write(m.Groups[2].Value + ".json", "{}");
        }
        // Collects the code points of every Chinese text in the copied localization table. Runes
        // are used because a character outside the basic plane takes two chars but needs one
        // glyph.
        var texts = JsonNode.Parse(File.ReadAllText(content.PathOf("Jsons/LocalizationLo.json")))!["data"]!.AsArray()
            .SelectMany(t => ((string)t!["Cn"]!).EnumerateRunes().Select(r => r.Value));
        // The font is made from the very texts that are checked, so new rows in the table need no
        // change here.
        content.Write("fonts/ui.ttf", TestFont.With(texts));

        var output = new StringWriter();
        var code = ContentValidator.Run(content.Root, output);

        // The report serves as the failure message, so a failing run shows which problems are
        // left.
        Assert.True(code == 0, output.ToString());
        // Trimmed because the report may end in a line break.
        Assert.EndsWith("no problems.", output.ToString().Trim());
    }
}
