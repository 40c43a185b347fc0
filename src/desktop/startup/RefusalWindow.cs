using System.CommandLine;
using System.Text;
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
            return new DrawnRefusal(new RefusalPicture(language, message));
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

    /// <summary>A small window of the game's look, closed by its button, Enter, Escape or its close box.</summary>
    internal sealed unsafe class DrawnRefusal(RefusalPicture picture) : IRefusal
    {
        public RefusalPicture Picture => picture;

        public IEnumerable<Rune> Undrawable => picture.Missing;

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

        /// <summary>As large as the display's scale asks, as far as it fits with its frame.</summary>
        private SDL_Window* Open()
        {
            const float Framed = 0.9f;
            var display = SDL_GetPrimaryDisplay();
            var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
            SDL_Rect room;
            if (SDL_GetDisplayUsableBounds(display, &room))
                scale = Math.Min(scale, Framed * Math.Min(room.w / picture.Size.X, room.h / picture.Size.Y));
            var size = Vector2.Round(picture.Size * scale);
            var flags = SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            var window = SDL_CreateWindow(picture.Title, (int)size.X, (int)size.Y, flags);
            if (window is null)
                return null;
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            if (picture.Icon is { } icon)
            {
                var pixels = NativeWindow.SurfaceOf(icon);
                SDL_SetWindowIcon(window, pixels);
                SDL_DestroySurface(pixels);
            }
            SDL_ShowWindow(window);
            SDL_RaiseWindow(window);
            return window;
        }

        private void WaitForClose(SDL_Window* window)
        {
            var (isPressed, isStale) = (false, true);
            while (true)
            {
                if (isStale)
                    Present(window, isPressed);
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
                    case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                        (isPressed, isStale) = (IsOnButton(window, e.button.x, e.button.y), true);
                        break;
                    case SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                        if (isPressed && IsOnButton(window, e.button.x, e.button.y))
                            return;
                        (isPressed, isStale) = (false, true);
                        break;
                    case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                        isStale = true;
                        break;
                }
            }
        }

        /// <summary>Where the mouse is, which counts in points from the top left.</summary>
        private bool IsOnButton(SDL_Window* window, float x, float y)
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return picture.Button.Contains(picture.ToUnits(new(x, y), new(width, height)));
        }

        private void Present(SDL_Window* window, bool isPressed)
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            var target = SDL_GetWindowSurface(window);
            if (target is null)
                return;
            var pixels = NativeWindow.SurfaceOf(picture.Paint(width, height, isPressed));
            SDL_BlitSurface(pixels, null, target, null);
            SDL_DestroySurface(pixels);
            SDL_UpdateWindowSurface(window);
        }
    }
}
