using System.CommandLine;
using System.Text;
using Bixie.Desktop.Dialogs;
using Bixie.Desktop.Windowing;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Bixie.Desktop.Startup;

/// <summary>A refusal to start, in a window of its own: the game's may never have opened.</summary>
public static class RefusalWindow
{
    /// <summary>In the language that the option asks for, or else the system's.</summary>
    public static CommandLines.Refused For(Option<Language?> language) => new(
        parsed => parsed.GetResult(language) is { } given && !given.Errors.Any() && parsed.GetValue(language) is { } chosen
            ? chosen
            : SystemLanguage.Find(),
        Show);

    public static string Title(Language language) => language == Language.Chinese ? "勇敢小卫士莓莓" : "Gallant Bixie";

    /// <summary>Returns when the player closes it. Without a display it cannot open, and standard error has to do.</summary>
    /// <param name="english">The same message in English.</param>
    public static void Show(Language language, string message, string english) => Choose(language, message, english).Show();

    /// <summary>
    /// The game's own window, drawn with the game's fonts. Only where those cannot be read, the system's message box, which
    /// under X draws with the display's own fonts and has no Chinese.
    /// </summary>
    public static IRefusal Choose(Language language, string message, string english)
    {
        // A mistake on the command line is refused before the game has mounted its content.
        if (!ContentFiles.All.Any() && ContentFiles.LocateFolder() is { } content)
            ContentFiles.MountFolder(content);
        try
        {
            return new DrawnRefusal(language, message);
        }
        catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
        {
            return new SystemBox(Title(language), language == Language.English ? message : $"{message}\n{english}");
        }
    }

    /// <summary>The window is as wide as its longest line, which must not be wider than the screen.</summary>
    public static string Wrapped(string message, int longest = 80) => string.Join('\n', message.Split('\n').Select(line =>
        line.Split(' ').Aggregate(new List<string>(), (lines, word) =>
        {
            if (lines is [.., var last] && last.Length + 1 + word.Length <= longest)
                lines[^1] = $"{last} {word}";
            else
                lines.Add(word);
            return lines;
        })).Select(lines => string.Join('\n', lines)));

    /// <summary>One way to show a refusal.</summary>
    public interface IRefusal
    {
        /// <summary>The characters of the message that it cannot draw.</summary>
        IEnumerable<Rune> Undrawable { get; }

        void Show();
    }

    /// <summary>Under X, SDL's box has the display's core fonts, and of those only Latin-1 is sure to be there.</summary>
    internal sealed unsafe class SystemBox(string title, string message) : IRefusal
    {
        private const int LastLatin = 0xFF;

        public string Message => message;

        public IEnumerable<Rune> Undrawable => OperatingSystem.IsLinux()
            ? message.EnumerateRunes().Where(letter => letter.Value > LastLatin).Distinct()
            : [];

        public void Show() =>
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(message), null);
    }

    /// <summary>
    /// The game's own dialog for a message, in a small window of its own, closed by its button, Enter, Escape or the close
    /// box.
    /// </summary>
    internal sealed unsafe class DrawnRefusal : IRefusal
    {
        /// <summary>Room around the dialog, in its design pixels.</summary>
        private const float Margin = 12;

        /// <summary>The one touch that the dialog is given: the mouse's.</summary>
        private const int Mouse = 0;

        /// <summary>Where there is no game, the dialog dims the game's sky.</summary>
        private static readonly Color Sky = Color.FromRgb(0xD6F2FF);

        /// <summary>Reads the dialog's content and the game's fonts, and throws if it cannot.</summary>
        public DrawnRefusal(Language language, string message)
        {
            Dialog = new(DialogKind.Message, message, onYes: null, language);
            Dialog.SkipOpening();
            var bounds = Dialog.View.Bounds;
            // The dialog is drawn from its middle, so the window has as much room on either side of it.
            Size = 2 * (Vector2.Max(Vector2.Abs(bounds.Min), Vector2.Abs(bounds.Max)) + new Vector2(Margin));
            // A first picture reads all that the window will draw, so that what cannot be read fails here.
            _ = Paint((int)Size.X, (int)Size.Y);
        }

        public Dialog Dialog { get; }

        /// <summary>In the dialog's design pixels. A window shows it whole.</summary>
        public Vector2 Size { get; }

        public IEnumerable<Rune> Undrawable => Dialog.View.Missing;

        /// <summary>As large as fits a window's pixels, in the middle of them.</summary>
        public Texture Paint(int width, int height)
        {
            Dialog.Place = PlaceIn(new(width, height));
            var picture = new RenderTexture(width, height, hasAlpha: false);
            picture.Paint(painter =>
            {
                painter.DrawRect(new(0, 0, width, height), Sky);
                Dialog.View.Paint(painter);
            });
            return picture;
        }

        /// <summary>Takes the mouse, at a point from the top left of a window that has that many points and pixels.</summary>
        public void Touch(TouchPhase phase, Vector2 point, Vector2 points, Vector2 pixels)
        {
            Dialog.Place = PlaceIn(pixels);
            Dialog.Touch(Mouse, phase, new Vector2(point.X, points.Y - point.Y) * pixels / points);
        }

        public void Show()
        {
            Display display;
            try
            {
                display = new Display();
            }
            catch (StartupException)
            {
                return;
            }

            using (display)
            {
                // A driver that shows nothing would wait for ever for someone to close a window that nobody can see.
                if (SDL_GetCurrentVideoDriver() is "dummy" or "offscreen" or null)
                    return;
                if (SDL_GetCurrentVideoDriver() == "x11")
                    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
                var window = Open();
                if (window is null)
                    return;
                try
                {
                    WaitForClose(window);
                }
                finally
                {
                    SDL_DestroyWindow(window);
                }
            }
        }

        private DialogPlace PlaceIn(Vector2 pixels) => new(new(0, 0, pixels.X, pixels.Y),
            Math.Min(pixels.X / Size.X, pixels.Y / Size.Y));

        /// <summary>As large as the display's scale asks, as far as it fits with its frame.</summary>
        private SDL_Window* Open()
        {
            const float Framed = 0.9f;
            var display = SDL_GetPrimaryDisplay();
            var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
            SDL_Rect room;
            if (SDL_GetDisplayUsableBounds(display, &room))
                scale = Math.Min(scale, Framed * Math.Min(room.w / Size.X, room.h / Size.Y));
            var size = Vector2.Round(Size * scale);
            var flags = SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            var window = SDL_CreateWindow(Title(Dialog.Language), (int)size.X, (int)size.Y, flags);
            if (window is null)
                return null;
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            if (Icon() is { } icon)
            {
                var pixels = NativeWindow.SurfaceOf(icon);
                SDL_SetWindowIcon(window, pixels);
                SDL_DestroySurface(pixels);
            }
            SDL_ShowWindow(window);
            SDL_RaiseWindow(window);
            return window;
        }

        /// <summary>The game's, for the window's frame and the task bar. A window does without it.</summary>
        private static Texture? Icon()
        {
            try
            {
                return Content.Find<Sprite>(NativeWindow.IconPath)?.ToTexture();
            }
            catch (ContentException)
            {
                return null;
            }
        }

        private void WaitForClose(SDL_Window* window)
        {
            var isStale = true;
            while (!Dialog.IsAnswered)
            {
                if (isStale)
                    Present(window);
                isStale = false;
                SDL_Event e;
                if (!SDL_WaitEvent(&e))
                    return;
                switch (e.Type)
                {
                    case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                        return;
                    case SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER
                        or SDL_Keycode.SDLK_ESCAPE:
                        return;
                    case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                        var phase = e.Type == SDL_EVENT_MOUSE_BUTTON_DOWN ? TouchPhase.Began : TouchPhase.Ended;
                        Touch(phase, new(e.button.x, e.button.y), PointsOf(window), PixelsOf(window));
                        isStale = true;
                        break;
                    case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                        isStale = true;
                        break;
                }
            }
        }

        /// <summary>What the mouse counts in.</summary>
        private static Vector2 PointsOf(SDL_Window* window)
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new(width, height);
        }

        private static Vector2 PixelsOf(SDL_Window* window)
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }

        private void Present(SDL_Window* window)
        {
            var size = PixelsOf(window);
            var target = SDL_GetWindowSurface(window);
            if (target is null)
                return;
            var pixels = NativeWindow.SurfaceOf(Paint((int)size.X, (int)size.Y));
            SDL_BlitSurface(pixels, null, target, null);
            SDL_DestroySurface(pixels);
            SDL_UpdateWindowSurface(window);
        }
    }
}
