/*
 * Follows the save from its stored text to the document in memory and back: which copy is loaded,
 * how leaves are written and read, when a save is dropped and how a restore takes over. The
 * document is encrypted once, and the same text goes to a file and to a preference key, so the
 * cases can compare the two copies directly. Cases that begin with a stored save put it in place
 * first, because the load runs inside CoreWorld.Start or, without a world, in
 * SaveData.getGameData. Counted writes are cleared after the setup, so a count covers just the
 * step under test.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

public sealed class SaveStoreTests : StaticStateTest
{
    /// <summary>
    /// The states in which a stored copy may be found. Missing and Empty differ: with a good
    /// preference copy, a missing file is not rewritten, but an empty one is.
    /// </summary>
    public enum Copy { Missing, Good, Empty, NotBase64, WrongKey, NotObject, EmptyObject, NoProfile, DuplicateKeys, LoneSurrogate, NotUtf8 }

    /// <summary>
    /// The two documents differ in the user name alone, so the name read after a load tells which
    /// copy won.
    /// </summary>
    private const string FileDoc = "{\"gameData\":{\"userName\":\"from file\"}}";
    private const string PrefsDoc = "{\"gameData\":{\"userName\":\"from prefs\"}}";

    /// <summary>
    /// Gives the text to store for a state, or null for storing nothing. DuplicateKeys drops the
    /// document's opening brace and puts a stale gameData in front, so the real one comes last.
    /// LoneSurrogate is valid as bytes, but its escape names half a character; NotUtf8 encrypts raw
    /// bytes, since 0xC0 0xAF cannot come from encoding a string.
    /// </summary>
    private static string? Stored(Copy copy, string document) => copy switch
    {
        Copy.Missing => null,
        Copy.Good => CoreWorld.Encrypt(document),
        Copy.Empty => "",
        Copy.NotBase64 => "this is not a save",
        Copy.WrongKey => AES.Encrypt(document, "fedcba9876543210"),
        Copy.NotObject => CoreWorld.Encrypt("[\"a\"]"),
        Copy.EmptyObject => CoreWorld.Encrypt("{}"),
        Copy.NoProfile => CoreWorld.Encrypt("{\"currency_data\":{\"gold\":\"5\"}}"),
        Copy.DuplicateKeys => CoreWorld.Encrypt("{\"gameData\":{\"userName\":\"stale\"}," + document[1..]),
        Copy.LoneSurrogate => CoreWorld.Encrypt("{\"gameData\":{\"userName\":\"\\ud800\"}}"),
        Copy.NotUtf8 => AES.Encrypt([.. "{\"gameData\":{\"userName\":\""u8, 0xC0, 0xAF, .. "\"}}"u8], AES.aesKey),
        _ => throw new ArgumentOutOfRangeException(nameof(copy)),
    };

    /// <summary>
    /// An empty name means that neither copy gave a profile. Text that is overwritten is kept
    /// unless it was empty or held an empty object. With two unusable copies both are kept, hence
    /// the 2. An unusable preference copy beside a good file counts 0, because it is not looked at.
    /// </summary>
    [Theory]
    [InlineData(Copy.Good, Copy.Good, "from file", false, 0)]
    [InlineData(Copy.Good, Copy.NotBase64, "from file", false, 0)]
    [InlineData(Copy.Missing, Copy.Good, "from prefs", false, 0)] // a missing file falls back to the preference copy at once
    [InlineData(Copy.Empty, Copy.Good, "from prefs", true, 0)]
    [InlineData(Copy.NotBase64, Copy.Good, "from prefs", true, 1)] // what is overwritten is kept
    [InlineData(Copy.WrongKey, Copy.Good, "from prefs", true, 1)]
    [InlineData(Copy.NotObject, Copy.Good, "from prefs", true, 1)]
    [InlineData(Copy.EmptyObject, Copy.Good, "from prefs", true, 0)] // a copy without the profile loses to one with it
    [InlineData(Copy.NoProfile, Copy.Good, "from prefs", true, 1)]
    [InlineData(Copy.Good, Copy.NoProfile, "from file", false, 0)]
    [InlineData(Copy.EmptyObject, Copy.Missing, "", false, 0)]
    [InlineData(Copy.EmptyObject, Copy.WrongKey, "", false, 1)]
    [InlineData(Copy.NoProfile, Copy.EmptyObject, "", false, 0)]
    [InlineData(Copy.LoneSurrogate, Copy.Good, "from prefs", true, 1)]
    [InlineData(Copy.NotUtf8, Copy.Good, "from prefs", true, 1)]
    [InlineData(Copy.DuplicateKeys, Copy.Good, "from file", false, 0)] // the last of a key given twice counts
    [InlineData(Copy.Empty, Copy.DuplicateKeys, "from prefs", true, 0)]
    [InlineData(Copy.Missing, Copy.Missing, "", true, 0)]
    [InlineData(Copy.WrongKey, Copy.Missing, "", true, 1)]
    [InlineData(Copy.Missing, Copy.WrongKey, "", true, 1)]
    [InlineData(Copy.NotBase64, Copy.NotObject, "", true, 2)]
    public void LoadPrefersTheFileThenThePreferenceCopyAndKeepsUnusableOnes(
        Copy file, Copy prefs, string loadedName, bool rewritten, int keptCopies)
    {
        var world = new CoreWorld();
        string? fileText = Stored(file, FileDoc), prefsText = Stored(prefs, PrefsDoc);
        // A null leaves the copy out altogether; writing empty text instead would turn Missing
        // into Empty.
        if (fileText != null) world.Documents.WriteAllText(CoreWorld.SaveFile, fileText);
        if (prefsText != null) world.Preferences.SetString("saveFile", prefsText);
        world.Documents.Writes.Clear();

        world.Start();

        Assert.Equal(loadedName, SaveData.getString("gameData", "userName"));
        // No entry in the counts means the file was not written, which reads as 0.
        Assert.Equal(rewritten ? 1 : 0, world.Documents.Writes.GetValueOrDefault(CoreWorld.SaveFile));
        if (rewritten)
        {
            // A rewrite brings the copies together again: file and preference hold the same text,
            // and it decrypts to the document in memory.
            Assert.Equal(world.FileText, world.Preferences.GetString("saveFile"));
            Assert.True(JsonNode.DeepEquals(SaveData.data, world.FileDocument));
        }
        // Kept copies lie beside the save under names of their own, with their text unchanged. The
        // name does not say which copy it was, so either text is accepted.
        var kept = world.Documents.Files.Keys.Where(n => n.StartsWith("saveFile.bad-", StringComparison.Ordinal)).ToList();
        Assert.Equal(keptCopies, kept.Count);
        foreach (string name in kept)
            Assert.Contains(world.Documents.ReadAllText(name), new[] { fileText, prefsText });
    }

    /// <summary>
    /// The first five forms still give the same cipher bytes; the last two do not, so the load must
    /// turn to the preference copy.
    /// </summary>
    public enum OnDisk { AsWritten, Utf8Mark, Utf16, LineBreaks, UnusedBitsSet, AccentedLetter, StrayByte }

    /// <summary>
    /// The file copy as a hand or another tool may have left it on disk: whatever the file read as text always
    /// gave is what loads: a byte-order mark and line breaks are not part of the Base64, and the bits that the last
    /// Base64 letter holds past the end of the bytes need not be zero.
    /// </summary>
    [Theory]
    [InlineData(OnDisk.AsWritten, "from file")]
    [InlineData(OnDisk.Utf8Mark, "from file")]
    [InlineData(OnDisk.Utf16, "from file")]
    [InlineData(OnDisk.LineBreaks, "from file")]
    [InlineData(OnDisk.UnusedBitsSet, "from file")]
    [InlineData(OnDisk.AccentedLetter, "from prefs")]
    [InlineData(OnDisk.StrayByte, "from prefs")]
    public void AFileCopyOnDiskLoadsAsItsTextReads(OnDisk form, string loadedName)
    {
        // Four blocks of cipher bytes: the Base64 ends in "==", so its last letter holds four bits past the end.
        string cipher = CoreWorld.Encrypt(FileDoc[..^1] + ",\"pad\":\"xx\"}");
        // The 48 characters of the document and a full block of padding make 64 bytes, which is 21
        // groups of three and one byte over, hence the "==". FileDoc alone has 37 characters and
        // fills 48 bytes, a multiple of three, and would leave no spare bits to set.
        Assert.EndsWith("==", cipher);
        // The Base64 letters in the order of their values. Flipping the lowest bit of a letter's
        // index changes one of the unused bits: A, 0, becomes B, 1, and the decoded byte stays the
        // same.
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        // The accented letter takes the place of one Base64 letter, so the count of letters stays
        // right and just the alphabet is broken. 0xFF occurs nowhere in valid UTF-8.
        byte[] bytes = form switch
        {
            OnDisk.AsWritten => Encoding.ASCII.GetBytes(cipher),
            OnDisk.Utf8Mark => [.. Encoding.UTF8.Preamble, .. Encoding.ASCII.GetBytes(cipher)],
            OnDisk.Utf16 => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(cipher)],
            OnDisk.LineBreaks => Encoding.ASCII.GetBytes(string.Join("\r\n", cipher.Chunk(16).Select(c => new string(c))) + "\n"),
            OnDisk.UnusedBitsSet => Encoding.ASCII.GetBytes(cipher[..^3] + letters[letters.IndexOf(cipher[^3]) ^ 1] + "=="),
            OnDisk.AccentedLetter => Encoding.UTF8.GetBytes(cipher[..8] + "é" + cipher[9..]),
            OnDisk.StrayByte => [.. Encoding.ASCII.GetBytes(cipher), 0xFF],
            _ => throw new ArgumentOutOfRangeException(nameof(form)),
        };
        // A real folder is used because the form of the bytes on disk is what is tested; the
        // random name keeps runs apart.
        string folder = Path.Combine(Path.GetTempPath(), "rizurmart-savestore-" + Guid.NewGuid().ToString("N"));
        var documents = new DocumentsFolder(folder);
        try
        {
            // Written as bytes, so that no text encoding changes the form on its way to the disk.
            documents.WriteAllBytes(CoreWorld.SaveFile, bytes);
            var preferences = new MemoryPreferences();
            // A good second copy makes a refused file show up as another name and not as an empty
            // one.
            preferences.SetString(SaveData.saveDataFileName, Stored(Copy.Good, PrefsDoc)!);
            FileSystem.Use(documents, preferences, new MemoryTextResources());

            SaveData.getGameData();

            Assert.Equal(loadedName, SaveData.getString("gameData", "userName"));
        }
        finally
        {
            // The copy that replaces an unusable file is written in the background.
            documents.Flush();
            // This must follow the flush, since a write still pending needs the folder. It may not
            // exist if the case failed before its first write.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The document is stored as compact text with every letter but JSON's own marks as it stands, however long:
    /// a player's shop name in Korean or Japanese is not spelled out as escapes, and a number leaf is its digits.
    /// </summary>
    [Fact]
    public void TheFileCopyHoldsTheDocumentAsCompactTextAsItStands()
    {
        var world = new CoreWorld();
        world.Start();
        // Of these characters just the quotes, the backslash and the line break may be escaped;
        // the angle brackets, the ampersand, the plus sign and the Korean and Japanese letters
        // must stand as they are.
        SaveData.setString("gameData", "userName", "라주르 <마트> & ラズール +1 \"quoted\" \\ \n");
        SaveData.setLong("gameData", "playTime", 3_000_000_000L);
        var expected = new StringBuilder("{\"gameData\":{\"userName\":\"라주르 <마트> & ラズール +1 \\\"quoted\\\" \\\\ \\n\",\"playTime\":\"3000000000\"},\"item\":{");
        // Builds the expected text by hand beside the writes. The two agree because the document
        // keeps its keys in the order in which they were added.
        for (int n = 0; n < 3000; n++)
        {
            SaveData.setString("item", "level" + n, "아이템 " + n);
            expected.Append(n == 0 ? "" : ",").Append("\"level").Append(n).Append("\":\"아이템 ").Append(n).Append('"');
        }
        expected.Append("}}");

        SaveData.SaveActucal();

        Assert.Equal(expected.ToString(), AES.Decrypt(world.FileText!, AES.aesKey));
        Assert.Equal(world.FileText, world.Preferences.GetString("saveFile"));
        // Encrypting the unchanged document again gives the same text, so the copies can be
        // compared without decrypting them.
        Assert.Equal(world.FileText, SaveData.EncryptedDocument());
    }

    // Counts the reads of the save's preference copy.
    private sealed class CountingPreferences : IPreferences
    {
        /// <summary>
        /// Does the real storing; this class passes each call on and adds nothing but the count.
        /// </summary>
        private readonly MemoryPreferences _values = new();

        public int SaveCopyReads { get; private set; }

        public string? GetString(string key, string? fallback = null)
        {
            // Counts by key, so reads of other preferences do not disturb the figure.
            if (key == SaveData.saveDataFileName) SaveCopyReads++;
            return _values.GetString(key, fallback);
        }

        public void SetString(string key, string value) => _values.SetString(key, value);
        public bool HasKey(string key) => _values.HasKey(key);
        public void DeleteKey(string key) => _values.DeleteKey(key);
        public void DeleteAll() => _values.DeleteAll();
        public void Flush() => _values.Flush();
    }

    /// <summary>
    /// A file with the profile settles the load by itself. Otherwise the preference copy is read
    /// exactly once, also when it stands in for a missing file.
    /// </summary>
    [Theory]
    [InlineData(Copy.Good, "from file", 0)]
    [InlineData(Copy.NoProfile, "from prefs", 1)]
    [InlineData(Copy.Missing, "from prefs", 1)] // the missing file's stand-in is the preference copy itself
    public void ThePreferenceCopyIsReadOnlyWhenTheFileCopyLacksTheProfile(Copy file, string loadedName, int prefsReads)
    {
        var documents = new RecordingDocuments();
        var preferences = new CountingPreferences();
        if (Stored(file, FileDoc) is { } fileText) documents.WriteAllText(CoreWorld.SaveFile, fileText);
        preferences.SetString(SaveData.saveDataFileName, Stored(Copy.Good, PrefsDoc)!);
        FileSystem.Use(documents, preferences, new MemoryTextResources());

        SaveData.getGameData();

        Assert.Equal(loadedName, SaveData.getString("gameData", "userName"));
        Assert.Equal(prefsReads, preferences.SaveCopyReads);
    }

    [Fact]
    public void OfAKeyGivenTwiceTheLastValueCountsForEveryReadAndTheNextSave()
    {
        var world = new CoreWorld();
        // Keys are doubled on two levels, a leaf inside a category and a whole category, since
        // either could be resolved differently.
        world.Documents.WriteAllText(CoreWorld.SaveFile, CoreWorld.Encrypt(
            "{\"currency_data\":{\"gold\":\"1\",\"gold\":\"7\"},\"gameData\":{\"userName\":\"a\"},\"gameData\":{\"userName\":\"b\"}}"));

        world.Start();

        Assert.Equal(7, SaveData.getLong("currency_data", "gold"));
        Assert.Equal("b", SaveData.getString("gameData", "userName"));
        SaveData.SaveActucal();
        // The next save holds each key once, with the value that the reads gave.
        Assert.Equal("{\"currency_data\":{\"gold\":\"7\"},\"gameData\":{\"userName\":\"b\"}}", world.FileDocument!.ToJsonString());
    }

    /// <summary>
    /// The play time and the leaving stamp are written every second: a whole number written over one written
    /// before makes nothing new, and is still read back, and saved, as the text it always was.
    /// </summary>
    [Fact]
    public void AWholeNumberWrittenAgainAllocatesNothingAndIsSavedAsItsText()
    {
        var world = new CoreWorld();
        world.Start();
        // The first writes create the leaves and may allocate, so they come before the measured
        // stretch.
        SaveData.setLong("gameData", "playTime", 1);
        SaveData.setInt("gameData", "gameEndTimestamp", 1);

        // The counter belongs to this thread, so allocations on other threads do not spoil the
        // zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int second = 2; second <= 100; second++)
        {
            SaveData.setLong("gameData", "playTime", 3_000_000_000L + second);
            SaveData.setInt("gameData", "gameEndTimestamp", second);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The same leaf read three ways: the long is exact, the int gives 0 because 3,000,000,100
        // does not fit, and the text is the plain digits.
        Assert.Equal((3_000_000_100L, 0, "3000000100"), (SaveData.getLong("gameData", "playTime"),
            SaveData.getInt("gameData", "playTime"), SaveData.getString("gameData", "playTime")));
        // The leaf exists, so its value comes back and not the fallback of -1.
        Assert.Equal(100, SaveData.getInt_nullcheck("gameData", "gameEndTimestamp", -1));
        SaveData.SaveActucal();
        Assert.Equal("{\"gameData\":{\"playTime\":\"3000000100\",\"gameEndTimestamp\":\"100\"}}", world.FileDocument!.ToJsonString());
    }

    [Fact]
    public void ReadsNeverCreateAndWritesCreateTheMissingCategories()
    {
        new CoreWorld().Start();
        Assert.Equal(0, SaveData.getInt("c", "sub", "k"));
        // The read above went two levels deep and still left no category behind.
        Assert.Null(SaveData.data["c"]);

        SaveData.setInt("c", "sub", "k", 7);
        Assert.Equal("7", SaveData.data["c"]!["sub"]!["k"]!.SavedText());
        // 0.1 has no exact binary form, so this checks that the stored text keeps enough digits to
        // give back the same float.
        SaveData.setFloat("c", "sub", "f", 0.1f);
        Assert.Equal(0.1f, SaveData.getFloat("c", "sub", "f"));
        // The path counts: f was written under sub, so directly under c it is missing and reads 0.
        Assert.Equal(0f, SaveData.getFloat("c", "f"));
    }

    /// <summary>
    /// Just "false" in any case and empty text read as false; other text is true, so a "0" left by
    /// a number reads as true.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("fAlSe", false)]
    [InlineData("yes", true)]
    [InlineData("0", true)]
    [InlineData("", false)]
    public void BoolLeavesReadTrueAndFalseInAnyCase(string leaf, bool expected)
    {
        new CoreWorld().Start();
        SaveData.setString("c", "b", leaf);
        Assert.Equal(expected, SaveData.getBool("c", "b"));
    }

    /// <summary>
    /// Text that is not a whole 32-bit number gives 0. One past the range is not held to its end:
    /// 2147483648 reads 0 and not 2147483647.
    /// </summary>
    [Theory]
    [InlineData("-12", -12)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("1.5", 0)]
    [InlineData("abc", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("", 0)]
    public void IntLeavesThatDoNotParseReadZero(string leaf, int expected)
    {
        new CoreWorld().Start();
        SaveData.setString("c", "n", leaf);
        Assert.Equal(expected, SaveData.getInt("c", "n"));
    }

    [Fact]
    public void LeavesAreWrittenAndReadInTheInvariantCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma: a write in the current culture would store "1,5",
            // which a save read elsewhere could not parse as 1.5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            new CoreWorld().Start();
            SaveData.setFloat("c", "f", 1.5f);
            SaveData.setLong("c", "l", -5_000_000_000);
            SaveData.setBool("c", "b", true);
            Assert.Equal("1.5", SaveData.getString("c", "f"));
            Assert.Equal("-5000000000", SaveData.getString("c", "l"));
            Assert.Equal("True", SaveData.getString("c", "b"));
            Assert.Equal(1.5f, SaveData.getFloat("c", "f"));
        }
        finally
        {
            // Put back even when an assertion fails, so that the culture does not leak into
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void JoinedKeysTextsAndVectors()
    {
        new CoreWorld().Start();
        // The parts are joined without a separator, so the leaf can also be reached by the whole
        // key, as the next line does.
        SaveData.setInt(3, "pets", ["equipedPet", "dragon", "1"]);
        Assert.Equal(3, SaveData.getInt("pets", "equipedPetdragon1"));

        // A null is stored as empty text, so the leaf exists but reads the same as a missing one.
        SaveData.setString("c", "s", (string?)null);
        Assert.Equal("", (string?)SaveData.data["c"]!["s"]);
        Assert.Equal("", SaveData.getString("c", "missing"));

        Assert.Equal(Vector3.Zero, SaveData.getVector3("deco", ["pos", "1"]));
        // A vector becomes an object under the joined key pos1, with its parts as text leaves
        // inside; a missing one reads as zero.
        SaveData.setVector3(new Vector3(1.5f, -2f, 0.25f), "deco", ["pos", "1"]);
        Assert.Equal(new Vector3(1.5f, -2f, 0.25f), SaveData.getVector3("deco", ["pos", "1"]));
        Assert.Equal("-2", (string?)SaveData.data["deco"]!["pos1"]!["y"]);
    }

    /// <summary>
    /// The save at 0 seconds is written, the one at 1 second is dropped and the one at 6 is
    /// written. A dropped save is not made up later, or the last count would be 3.
    /// </summary>
    [Fact]
    public void ThrottledSavesAreDroppedForFiveSecondsOfGameTime()
    {
        var world = new CoreWorld();
        world.Start();
        world.Documents.Writes.Clear();

        SaveData.Save();
        world.Run(1);
        SaveData.Save();
        Assert.Equal(1, world.Documents.Writes[CoreWorld.SaveFile]);

        world.Run(5);
        SaveData.Save();
        Assert.Equal(2, world.Documents.Writes[CoreWorld.SaveFile]);
    }

    [Fact]
    public void ThrottleWaitsForGameTimeToRunAgain()
    {
        var world = new CoreWorld();
        world.Start();
        SaveData.Save();
        world.Documents.Writes.Clear();

        // With the time scale at 0, ten seconds of running add no game time, so the throttle from
        // the save above still holds.
        world.Scene.Clock.TimeScale = 0;
        world.Run(10);
        SaveData.Save();
        Assert.Empty(world.Documents.Writes);

        world.Scene.Clock.TimeScale = 1;
        world.Run(5.1);
        SaveData.Save();
        Assert.Equal(1, world.Documents.Writes[CoreWorld.SaveFile]);
    }

    [Fact]
    public void AutosaveRunsOnceMoreThan600SecondsOfPlayPassed()
    {
        var world = new CoreWorld();
        world.Start();
        GameData.playTime = 1000;
        // This save sets the mark of 1000 from which the autosave counts. The six seconds after it
        // let the throttle run out, so it cannot hide an autosave.
        SaveData.Save();
        world.Run(6);
        world.Documents.Writes.Clear();

        // Exactly 600 past the mark is not enough; the second added below makes it 601 and saves.
        GameData.playTime = 1600;
        Assert.Empty(world.Documents.Writes);
        GameData.addPlayTimeSec();
        Assert.Equal(1, world.Documents.Writes[CoreWorld.SaveFile]);
    }

    /// <summary>
    /// Without an earlier save there is no mark to count from, so even 5000 seconds of play write
    /// nothing.
    /// </summary>
    [Fact]
    public void NoAutosaveBeforeTheFirstSave()
    {
        var world = new CoreWorld();
        world.Start();
        world.Documents.Writes.Clear();
        GameData.playTime = 5000;
        Assert.Empty(world.Documents.Writes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PauseResumeAndQuitSaveAndFlush(bool paused)
    {
        var world = new CoreWorld();
        world.Start();
        SaveData.setString("c", "k", "v");
        world.Scene.NotifyAppPause(paused);
        Assert.Equal("v", (string?)world.FileDocument!["c"]!["k"]);
        Assert.Equal("v", (string?)world.PrefsDocument!["c"]!["k"]);
        Assert.Equal(1, world.Preferences.FlushCount);
        Assert.Equal(1, world.Documents.FlushCount);

        SaveData.setString("c", "k", "w");
        // No game time has passed since the save on pause, yet the new value reaches the file:
        // these saves are not held back by the throttle.
        world.Scene.NotifyAppQuit();
        Assert.Equal("w", (string?)world.FileDocument!["c"]!["k"]);
        Assert.Equal(2, world.Preferences.FlushCount);
        Assert.Equal(2, world.Documents.FlushCount);
    }

    [Fact]
    public void AFileCopyThatFailsToReachTheDiskIsReportedByThePauseAndRefusesTheRestore()
    {
        var world = new CoreWorld();
        var failures = new List<Exception>();
        // The pause runs as a scene callback, so its exception ends up here; RestoreData is called
        // directly and throws to its caller.
        world.Scene.CallbackFailed = (error, _) => failures.Add(error);
        world.Start();
        var full = new IOException("disk full");

        world.Documents.FlushFailure = full;
        world.Scene.NotifyAppPause(true);
        Assert.Same(full, Assert.Single(failures));

        world.Documents.FlushFailure = full;
        string backup = CoreWorld.Encrypt("{\"gameData\":{\"userName\":\"restored\"}}");
        Assert.Same(full, Assert.Throws<IOException>(() => SaveData.RestoreData(backup)));
        Assert.False(SaveData.isRestore);
        // Longer than the half second after which a restore quits, so a quit that had been started
        // would show by now.
        world.Run(1);
        Assert.False(world.Application.IsQuitRequested);
    }

    [Fact]
    public void RestoreReplacesTheSaveAndQuitsHalfASecondLaterOnRealTime()
    {
        var world = new CoreWorld();
        world.Start();
        // A value of the old run that differs from the backup's 5, so a late save of the old run
        // would change the stored text.
        GameData.playTime = 99;
        string backup = CoreWorld.Encrypt("{\"gameData\":{\"playTime\":\"5\",\"userName\":\"restored\"}}");

        Assert.True(SaveData.RestoreData(backup));
        Assert.Equal("restored", SaveData.getString("gameData", "userName"));
        // The backup is stored letter for letter in both copies, not decrypted and encrypted anew.
        Assert.Equal(backup, world.FileText);
        Assert.Equal(backup, world.Preferences.GetString("saveFile"));

        // The old run's values must not reach the restored save: no save of any kind while quitting.
        world.Scene.Clock.TimeScale = 0;
        GameData.addPlayTimeSec();
        SaveData.Save();
        SaveData.SaveActucal();
        world.Scene.NotifyAppPause(true);
        world.Scene.NotifyAppPause(false);
        // 0.3 seconds are short of the half second and 0.6 are past it. The time scale is 0, so
        // the delay must count real time.
        world.Run(0.3);
        Assert.False(world.Application.IsQuitRequested);
        world.Run(0.3);
        Assert.True(world.Application.IsQuitRequested);
        // The quit itself normally saves as well, so it too must leave the restored copies alone.
        world.Scene.NotifyAppQuit();
        Assert.Equal(backup, world.FileText);
        Assert.Equal(backup, world.Preferences.GetString("saveFile"));
    }

    [Theory]
    [InlineData("not base64")]
    [InlineData("y3DdwloqIEW0wTCEQYqauw==")] // "{}" under another key
    [InlineData("")]
    public void RestoreOfAnUnreadableBackupChangesNothing(string backup)
    {
        var world = new CoreWorld();
        world.Start();
        SaveData.setString("c", "k", "mine");
        // Brings the file up to date first, so the text taken below is that of the document in
        // memory.
        SaveData.SaveActucal();
        string? before = world.FileText;

        Assert.False(SaveData.RestoreData(backup));
        // This backup decrypts properly but holds an array, and a save must be an object, so it is
        // refused like the unreadable ones.
        Assert.False(SaveData.RestoreData(CoreWorld.Encrypt("[1,2]")));
        world.Run(1);
        Assert.False(world.Application.IsQuitRequested);
        Assert.Equal("mine", SaveData.getString("c", "k"));
        Assert.Equal(before, world.FileText);
    }
}
