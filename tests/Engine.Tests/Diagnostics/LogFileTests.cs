/*
 * Writes more than two files' worth of lines to a small log file in a temporary folder, closes it,
 * then checks which files remain, their sizes and their text.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Tests.Diagnostics;

[Collection(RunsAloneCollection.Name)]
public class LogFileTests
{
    [Fact]
    public void The_log_file_keeps_info_and_up_and_rotates_so_at_most_two_bounded_files_stay()
    {
        var folder = DataFolder.CreateTemporary();
        var level = Log.ConsoleLevel;
        // The console level is shared by the whole process, so the finally block puts it back even
        // when an assertion fails.
        Log.ConsoleLevel = (LogLevel)100;
        try
        {
            using (var file = LogFile.Open(folder, maxBytes: 4000))
            {
                Assert.NotNull(file);
                Log.Debug("not kept");
                // The messages alone come to 9890 characters, over twice the 4000 limit, so one
                // rotation is not enough.
                for (int i = 0; i < 500; i++) Log.Info("line " + i + " of the soak");
                Log.Warning("the last word");
            }
            // The plain name sorts before the one ending in .1, so the first entry is the file
            // written last.
            var files = Directory.GetFiles(folder, LogFile.FileName + "*").OrderBy(f => f).ToArray();
            Assert.Equal(new[] { LogFile.FileName, LogFile.FileName + ".1" }, files.Select(Path.GetFileName));
            foreach (var f in files) Assert.InRange(new FileInfo(f).Length, 1, 4000 + 200);
            var text = File.ReadAllText(files[0]);
            Assert.Contains("[Warning] the last word", text);
            Assert.DoesNotContain("not kept", text + File.ReadAllText(files[1]));
        }
        finally
        {
            Log.ConsoleLevel = level;
            Directory.Delete(folder, true);
        }
    }
}
