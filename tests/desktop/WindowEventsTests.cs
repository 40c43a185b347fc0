/*
 * Hand-built SDL events go into SDL's real queue, and the tests check what comes out on the game's
 * side. A DummyWindow opens a window with the dummy video driver, and its Push queues a batch and
 * has WindowEvents handle it at once. The results are read from the Desk, either straight after
 * the push or once desk.Run has let the game take its input. The two X11 tests need neither window
 * nor queue: they write raw event memory by hand and ask X11Pointer and X11Visibility directly.
 */
using System.Runtime.InteropServices;
using Bixie.Desktop.Windowing;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Bixie.Desktop.Tests;

/// <summary>SDL's own events, pushed into its queue, as the window takes them. No display is needed.</summary>
public sealed unsafe class WindowEventsTests
{
    /// <summary>
    /// This must differ from SDL_MOUSE_TOUCHID and SDL_PEN_TOUCHID, which mark fingers that SDL
    /// makes up from a mouse or a pen.
    /// </summary>
    private const SDL_TouchID TouchScreen = (SDL_TouchID)7;
    /// <summary>
    /// This must differ from SDL_TOUCH_MOUSEID and SDL_PEN_MOUSEID, which mark mouse events that
    /// SDL makes up from a finger or a pen.
    /// </summary>
    private const SDL_MouseID Mouse = 0;
    private const ulong Pen = 9;

    /// <summary>
    /// In the expected text fingers count up from 0, while the mouse and the pen are both -1. SDL's
    /// own finger ids do not come through: 40 and 41 arrive as 0 and 1. The motions pushed in the
    /// first two cases add no entry.
    /// </summary>
    [IsolatedTheory]
    [InlineData("a finger, which SDL may also send as the mouse", "0 Began, 0 Ended")]
    [InlineData("the mouse, which SDL may also send as a finger", "-1 Began, -1 Ended")]
    [InlineData("a pen, which SDL sends as the mouse and may send as a finger", "-1 Began, -1 Ended")]
    [InlineData("two fingers at once, lifted in the order they came", "0 Began, 1 Began, 0 Ended, 1 Ended")]
    [InlineData("a double click", "-1 Began, -1 Ended, -1 Began, -1 Ended")]
    public void Each_press_reaches_the_game_once_as_what_it_is(string what, string touches)
    {
        var desk = new Desk();
        using var window = new DummyWindow(desk.Host, hasDeveloperKeys: false);

        // The whole sequence waits in the queue together, so a press and its release are both
        // handled before the game runs. Neither may swallow the other, even in the double click
        // with its four events.
        window.Push(what switch
        {
            "a finger, which SDL may also send as the mouse" =>
            [
                Finger(SDL_EVENT_FINGER_DOWN, TouchScreen, 1, 0.5f), Button(SDL_TOUCH_MOUSEID, true),
                Finger(SDL_EVENT_FINGER_MOTION, TouchScreen, 1, 0.6f), Motion(SDL_TOUCH_MOUSEID, 0.6f),
                Finger(SDL_EVENT_FINGER_UP, TouchScreen, 1, 0.6f), Button(SDL_TOUCH_MOUSEID, false),
            ],
            "the mouse, which SDL may also send as a finger" =>
            [
                Button(Mouse, true), Finger(SDL_EVENT_FINGER_DOWN, SDL_MOUSE_TOUCHID, 1, 0.5f),
                Motion(Mouse, 0.6f), Finger(SDL_EVENT_FINGER_MOTION, SDL_MOUSE_TOUCHID, 1, 0.6f),
                Button(Mouse, false), Finger(SDL_EVENT_FINGER_UP, SDL_MOUSE_TOUCHID, 1, 0.6f),
            ],
            "a pen, which SDL sends as the mouse and may send as a finger" =>
            [
                Button(SDL_PEN_MOUSEID, true), Finger(SDL_EVENT_FINGER_DOWN, SDL_PEN_TOUCHID, Pen, 0.5f),
                Button(SDL_PEN_MOUSEID, false), Finger(SDL_EVENT_FINGER_UP, SDL_PEN_TOUCHID, Pen, 0.5f),
            ],
            "two fingers at once, lifted in the order they came" =>
            [
                Finger(SDL_EVENT_FINGER_DOWN, TouchScreen, 40, 0.3f), Finger(SDL_EVENT_FINGER_DOWN, TouchScreen, 41, 0.6f),
                Finger(SDL_EVENT_FINGER_UP, TouchScreen, 40, 0.3f), Finger(SDL_EVENT_FINGER_UP, TouchScreen, 41, 0.6f),
            ],
            // A child may tap twice; that is two taps.
            _ => [Button(Mouse, true), Button(Mouse, false), Button(Mouse, true, clicks: 2), Button(Mouse, false, clicks: 2)],
        });
        desk.Run();

        Assert.Equal(touches, string.Join(", ", desk.Touched));
    }

    /// <summary>
    /// Escape is heard as Back in both cases, so the first one shows that keys do arrive and that
    /// F1 and F5 alone are held back.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, "Back")]
    [InlineData(true, "Back F1 F5")]
    public void Only_a_developer_s_game_takes_F1_and_F5(bool hasDeveloperKeys, string keys)
    {
        var desk = new Desk();
        List<Key> heard = [];
        new SceneObject("keys").Add(new KeyListener(heard));
        using var window = new DummyWindow(desk.Host, hasDeveloperKeys);

        // Each key gets a push and a run of its own. Released together, the keys would be listed
        // in the order of the Key enum instead of the order pressed.
        foreach (var key in (SDL_Keycode[])[SDL_Keycode.SDLK_ESCAPE, SDL_Keycode.SDLK_F1, SDL_Keycode.SDLK_F5])
        {
            window.Push([KeyEvent(key, true), KeyEvent(key, false)]);
            desk.Run(0.1f);
        }

        Assert.Equal(keys, string.Join(' ', heard));
    }

    /// <summary>Each batch is what one frame finds waiting; the game is away while its window is minimised or covered.</summary>
    [IsolatedTheory]
    [InlineData("covered, then uncovered", "occluded | exposed", "away here", "background foreground")]
    [InlineData("covered, then shown again", "occluded | shown", "away here", "background foreground")]
    [InlineData("covered and uncovered before the next frame", "occluded exposed", "here", "")]
    [InlineData("minimised, which uncovering does not undo", "minimized | occluded | exposed | restored", "away away away here",
        "background foreground")]
    [InlineData("covered, then restored", "occluded | restored", "away here", "background foreground")]
    public void A_window_out_of_sight_holds_the_game_still_until_it_is_seen(string what, string batches, string states,
        string told)
    {
        var desk = new Desk();
        using var window = new DummyWindow(desk.Host, hasDeveloperKeys: false);

        // ToList makes the lazy query push the batches now, in order, so that desk.Heard is
        // complete when it is read below. The state is taken after each push, which gives one word
        // per batch.
        var seen = batches.Split(" | ").Select(batch =>
        {
            window.Push([.. batch.Split(' ').Select(WindowEvent)]);
            return desk.Host.IsMinimised ? "away" : "here";
        }).ToList();

        // In the minimised case "exposed" still reads "away": it undoes "occluded" but not
        // "minimized", and "restored" alone brings the game back.
        Assert.Equal(states, string.Join(' ', seen));
        // The game is told when its state changes, not once per batch: three batches away in a row
        // still give a single "background". Covering and uncovering within one batch tells it
        // nothing.
        Assert.True(string.Join(' ', desk.Heard) == told, what);
    }

    /// <summary>How the X server reports one click, from the device pressed and from the pointer it drives.</summary>
    [Theory]
    [InlineData("a window manager held the pointer back", "device press,device release,pointer press,pointer release")]
    [InlineData("nothing held it back", "device press,pointer press,device release,pointer release")]
    public void A_click_that_the_X_server_reports_twice_reaches_SDL_once(string when, string reports)
    {
        // Where keeps the order of the reports, so the result shows both which ones pass and in
        // what sequence.
        var passed = reports.Split(',').Where(report => X11Event.Admits(report, isPen: false)).ToList();

        // The pointer's reports pass and the device's are dropped, however the two are
        // interleaved, which leaves one press and one release.
        Assert.True(passed is ["pointer press", "pointer release"], $"When {when}: {string.Join(", ", passed)}");
        // For a pen, the device's reports must pass as well as the pointer's.
        Assert.True(reports.Split(',').All(report => X11Event.Admits(report, isPen: true)), "SDL reads pens from the device");
        Assert.True(X11Event.Admits("pointer motion", isPen: false));
    }

    /// <summary>The X server's report of how much of a window shows, laid out as the X library hands it to SDL.</summary>
    [Theory]
    [InlineData(15, 7, 2, SDL_EVENT_WINDOW_OCCLUDED)]
    [InlineData(15, 7, 1, SDL_EVENT_WINDOW_EXPOSED)]
    [InlineData(15, 7, 0, SDL_EVENT_WINDOW_EXPOSED)]
    [InlineData(15, 8, 2, null)]
    [InlineData(12, 7, 2, null)]
    public void The_X_server_s_word_that_nothing_of_the_window_shows_is_taken_as_SDL_s(int type, int window, int state,
        SDL_EventType? says)
    {
        // The fields set here are the type at byte 0, the window at 32 and the state at 40; the
        // rest stays zero.
        var xEvent = (byte*)NativeMemory.AllocZeroed(192);
        try
        {
            (*(int*)xEvent, *(nuint*)(xEvent + 32), *(int*)(xEvent + 40)) = (type, (nuint)window, state);
            // The window asked about is 7. An event for window 8, or one of type 12, gives null.
            // For window 7, state 2 means occluded, and 1 and 0 mean exposed.
            Assert.Equal(says, X11Visibility.Says(xEvent, 7));
        }
        finally
        {
            // The memory is native, so the garbage collector will not free it; the finally block
            // does so even when the assertion throws.
            NativeMemory.Free(xEvent);
        }
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so filling in tfinger also sets
    /// the type of the event. Touch positions are fractions of the window, from 0 to 1.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, SDL_TouchID touch, ulong finger, float x) => new()
    {
        tfinger = new()
        {
            type = type,
            touchID = touch,
            fingerID = (SDL_FingerID)finger,
            x = x,
            y = 0.5f,
        },
    };

    /// <summary>
    /// The place is fixed at (100, 100), which is where Motion would put a fraction of 0.5.
    /// </summary>
    private static SDL_Event Button(SDL_MouseID which, bool down, byte clicks = 1) => new()
    {
        button = new()
        {
            type = down ? SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EVENT_MOUSE_BUTTON_UP,
            which = which,
            button = (byte)SDL_BUTTON_LEFT,
            down = down,
            clicks = clicks,
            x = 100,
            y = 100,
        },
    };

    /// <summary>
    /// Takes x as a fraction, like Finger, and turns it into pixels of a space 200 wide: 0.6
    /// becomes 120. A finger and its mouse twin can thus be given the same number.
    /// </summary>
    private static SDL_Event Motion(SDL_MouseID which, float x) =>
        new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, which = which, x = x * 200, y = 100 } };

    /// <summary>
    /// A name without an arm of its own becomes SHOWN, and that is how "shown" gets its type. A new
    /// event name therefore needs a new arm.
    /// </summary>
    private static SDL_Event WindowEvent(string name) => new()
    {
        window = new()
        {
            type = name switch
            {
                "minimized" => SDL_EVENT_WINDOW_MINIMIZED,
                "restored" => SDL_EVENT_WINDOW_RESTORED,
                "occluded" => SDL_EVENT_WINDOW_OCCLUDED,
                "exposed" => SDL_EVENT_WINDOW_EXPOSED,
                _ => SDL_EVENT_WINDOW_SHOWN,
            },
        },
    };

    /// <summary>
    /// Only the key code and the direction are set; scancode and modifiers stay zero.
    /// </summary>
    private static SDL_Event KeyEvent(SDL_Keycode key, bool down) => new()
    {
        key = new() { type = down ? SDL_EVENT_KEY_DOWN : SDL_EVENT_KEY_UP, key = key, down = down },
    };

    /// <summary>SDL with its dummy driver, and a window of the game in it.</summary>
    private sealed class DummyWindow : IDisposable
    {
        private readonly Display display;
        private readonly NativeWindow window;
        private readonly WindowEvents events;

        /// <summary>
        /// The hint comes before the display and the window, because SDL picks its driver when
        /// video starts. Override priority lets it win over a driver named in the environment.
        /// </summary>
        public DummyWindow(DesktopHost host, bool hasDeveloperKeys)
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            display = new();
            window = NativeWindow.Open(waitsForDisplay: false);
            events = new(window, host, hasDeveloperKeys);
            // Handles what opening the window has queued, so that the first Push starts from its
            // own events.
            events.HandleAll();
        }

        /// <summary>
        /// Everything is queued before HandleAll runs once, so one call stands for what a single
        /// frame finds waiting.
        /// </summary>
        public void Push(SDL_Event[] all)
        {
            foreach (var e in all)
            {
                // C# does not allow the address of a foreach variable to be taken, hence the
                // local. SDL copies the event into its queue, so the local may go out of scope
                // afterwards.
                var next = e;
                Assert.True(SDL_PushEvent(&next), SDL_GetError());
            }
            events.HandleAll();
        }

        /// <summary>
        /// Undoes the constructor in reverse: the window goes before the display it was opened on,
        /// and the hint last, so the dummy driver is not forced on later users of SDL in this
        /// process.
        /// </summary>
        public void Dispose()
        {
            window.Dispose();
            display.Dispose();
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
    }

    /// <summary>An X event from the input extension, laid out as the X library hands it to SDL.</summary>
    private static class X11Event
    {
        /// <summary>
        /// Written into the event and also passed to X11Pointer.Admits, so that the event counts as
        /// one from the input extension.
        /// </summary>
        private const int Extension = 131;

        /// <summary>
        /// Builds the event in two blocks, since the outer one holds just a pointer to the data at
        /// byte 48. A report is two words with a space between, as in "pointer press". The data
        /// names two devices: "pointer press" writes 2 and 10, "device press" writes 10 twice, so
        /// the first number tells the two reports of a click apart. A second word other than press
        /// or release counts as motion.
        /// </summary>
        public static bool Admits(string report, bool isPen)
        {
            var (from, kind) = (report.Split(' ')[0], report.Split(' ')[1]);
            var xEvent = (byte*)NativeMemory.AllocZeroed(192);
            var data = (byte*)NativeMemory.AllocZeroed(192);
            try
            {
                *(int*)xEvent = 35;
                *(int*)(xEvent + 32) = Extension;
                *(int*)(xEvent + 36) = kind switch { "press" => 4, "release" => 5, _ => 6 };
                *(byte**)(xEvent + 48) = data;
                *(int*)(data + 48) = from == "pointer" ? 2 : 10;
                *(int*)(data + 52) = 10;
                // The callback answers whether a source device is a pen. Here that can be true for
                // device 10 alone, the source written above.
                return X11Pointer.Admits(xEvent, Extension, source => source == 10 && isPen);
            }
            finally
            {
                // Both blocks are freed, because the outer one merely points at the data and does
                // not own it.
                NativeMemory.Free(data);
                NativeMemory.Free(xEvent);
            }
        }
    }

    /// <summary>
    /// Adds the keys released in a frame to the list the test passed in. Enum.GetValues sorts by
    /// value, so keys released in the same frame come in enum order.
    /// </summary>
    private sealed class KeyListener(List<Key> heard) : Component
    {
        protected override void Update() =>
            heard.AddRange(Enum.GetValues<Key>().Where(Input.WasReleased));
    }
}
