/*
 * Runs the built program as a separate process and judges it from outside, by its settings file,
 * its error output and its exit code. In the first test xdotool sends real mouse and keyboard
 * input to the program's window. A twin of the client in the test's own process goes one step
 * ahead and supplies the positions to click. Each step is then repeated on the program until its
 * saved settings, or its exit, show that it got there.
 */
using System.Diagnostics;
using static Tamlo.Tests.RealInput;

namespace Tamlo.Tests;

/// <summary>
/// Tests in one xUnit collection don't run at the same time, which matters here because they would
/// share one pointer and one keyboard focus.
/// </summary>
[Collection<RealInput>]
public class ExecutableTests
{
    /// <summary>
    /// The anchors restrict the search to a window titled exactly Tamlo. Later commands in the same
    /// call refer to the window found as %1.
    /// </summary>
    private const string OnWindow = "search --onlyvisible --name ^Tamlo$ windowfocus";

    [Fact]
    public async Task A_real_mouse_and_keyboard_get_from_a_first_start_to_the_home_scene_and_out()
    {
        using var school = new School();
        using var service = new Service(options => options with { RoomsOnUdp = true });
        using var data = new TempFolder();
        using var program = new Executable("join", service.Url, "--data", data.Path);
        // Reading starts right away, because a program whose error pipe fills up would stop and
        // wait for a reader.
        var errors = program.Process.StandardError.ReadToEndAsync();

        // A twin in this process goes ahead to find the controls. The program shows its progress in its settings.
        var twin = school.Start(device.PC, platform => platform with { Keyring = null });
        twin.WaitFor("Terms of use");
        // The program's first start is the longest wait: on a crowded machine, over a minute before it shows the terms.
        Repeat(Click("I have read the terms") + Click("Accept"), () => Setting("AgreedTerms") == "1", seconds: 180);
        twin.WaitFor("Allow downloads?");
        Repeat(Click("Allow"), () => Setting("AllowedDownload") == "1");
        twin.WaitForScene("LoginScene");
        Repeat(
            Type("User name", "teacher") + Type("Password", Service.Password) + Click("Log in"),
            () => Setting("username") == "teacher"
        );
        twin.WaitForScene("HomeScene");
        Repeat(Click("Log out"), () => Setting("username") == "");
        twin.WaitForScene("LoginScene");
        Repeat(Click("Quit"), () => program.Process.HasExited);

        Assert.DoesNotContain("Exception", await errors);
        Assert.Equal(0, program.Process.ExitCode);

        // Opens the file anew on each call, since the program, another process, changes it in the
        // meantime.
        string Setting(string key) => new SavedSettings(data["settings.json"], new((_, _) => { })).GetText(key);

        string Click(string name)
        {
            // The position is taken before the twin is clicked, as the click may take the control
            // off the screen. The twin clicks once, while the returned text can be sent to the
            // program many times.
            var at = twin.PixelOf(twin.Find<Control>(name))!.Value;
            twin.Click(name);
            return $" mousemove --window %1 {(int)at.X} {(int)at.Y} click 1";
        }

        string Type(string field, string text)
        {
            // Selecting all first makes a repeated entry replace the earlier one instead of adding
            // to it. Characters go out by code, 't' as U0074, so they don't depend on the keyboard
            // layout.
            var commands =
                $"{Click(field)} key --window 0 ctrl+a {string.Join(' ', text.Select(key => $"U{(int)key:X4}"))}";
            twin.Type(field, text);
            return commands;
        }

        // A slow machine may take seconds to log in, and typing again meanwhile would start it over.
        void Repeat(string commands, Func<bool> isDone, int seconds = 60)
        {
            // The condition is checked before input is sent, so a step already done isn't
            // repeated.
            for (var watch = Stopwatch.StartNew(); !isDone(); Settle(isDone))
            {
                // Quitting is itself a goal, so an ended program is a failure only if the
                // condition still doesn't hold.
                Assert.False(program.Process.HasExited && !isDone(), "The program has ended.");
                Assert.True(watch.Elapsed.TotalSeconds < seconds, $"Nothing came of{commands}");
                Xdotool(OnWindow + commands);
            }
        }

        void Settle(Func<bool> isDone)
        {
            // Waits up to three seconds for the input to take effect, looking about every tenth of
            // a second, and returns at once if the program ends.
            for (var watch = Stopwatch.StartNew(); !isDone() && watch.Elapsed.TotalSeconds < 3; )
                if (program.Process.WaitForExit(100))
                    return;
        }
    }

    [Fact]
    public async Task A_damaged_database_ends_the_program_with_one_line()
    {
        using var data = new TempFolder();
        // Plain text in place of the database, which can't be opened as one.
        File.WriteAllText(data["tamlo.db"], "Something else altogether");
        using var program = new Executable("--data", data.Path);

        var errors = await program.Process.StandardError.ReadToEndAsync();
        await program.Process.WaitForExitAsync();

        Assert.Contains($"{data["tamlo.db"]} can't be opened.", errors);
        Assert.DoesNotContain("Exception", errors);
        Assert.Equal(1, program.Process.ExitCode);
    }
}
