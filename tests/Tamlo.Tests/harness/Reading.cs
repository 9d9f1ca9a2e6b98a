namespace Tamlo.Tests;

/// <summary>What a person can read of the world, from where they stand.</summary>
internal static class Reading
{
    extension(Rig user)
    {
        /// <summary>How many pixels of the window one em of a label's text takes, at its middle if it is in the world.</summary>
        public float LetterPixels(Label label)
        {
            var (canvas, middle) = (label.Canvas!, label.Area.Center);
            if (!canvas.InWorld)
                return label.FontSize * user.Do(() => user.App.Ui.Scale);
            var (top, bottom) = user.Do(() =>
                (
                    canvas.WorldPointOf(middle - new Vector2(0, label.FontSize / 2)),
                    canvas.WorldPointOf(middle + new Vector2(0, label.FontSize / 2))
                )
            );
            return Vector2.Distance(
                user.PixelOf(top) ?? throw new($"'{label.Text}' is out of sight."),
                user.PixelOf(bottom) ?? throw new($"'{label.Text}' is out of sight.")
            );
        }

        /// <summary>
        /// Fails where some part of a thing, a mesh or a canvas of it, is seen over the text of reading matter: in the
        /// same part of the window, and nearer the eye.
        /// </summary>
        public void HidesNoReading(SceneObject thing)
        {
            user.Pass(0.1f);
            var eye = user.App.Stage.MainCamera!;
            float Depth(Vector3 point) => Vector3.Dot(point - eye.Object.Position, eye.Object.Forward);
            var parts = thing
                .AllInTree<Renderer>()
                .Where(part => part.Object.IsLive)
                .Select(part =>
                    (Name: part.Object.Name, Box: user.ScreenBoxOf([part.Bounds]), Near: Depth(part.Bounds.Center))
                )
                .Concat(
                    thing
                        .AllInTree<Canvas>()
                        .Where(canvas => canvas is { InWorld: true, Object.IsLive: true })
                        .Select(canvas =>
                            (
                                Name: canvas.Object.Name,
                                Box: user.ScreenBoxOf(canvas),
                                Near: Depth(canvas.Object.Position)
                            )
                        )
                )
                .Where(part => !part.Box.IsEmpty)
                .ToArray();
            var words = user
                .App.Stage.ReadingMatter.Where(matter => !matter.Object.IsWithin(thing))
                .SelectMany(matter => matter.Object.AllInTree<Label>())
                .Where(label => label.Object.IsLive && label.ShownText != "")
                .Select(label =>
                    (
                        Text: label.ShownText,
                        Box: user.ScreenBoxOf(label),
                        Far: Depth(label.Canvas!.WorldPointOf(label.Area.Center))
                    )
                )
                .ToArray();
            var hidden =
                from part in parts
                from word in words
                where !part.Box.Intersect(word.Box).IsEmpty && part.Near < word.Far
                select $"{thing.Name}'s {part.Name} at {part.Box} lies over '{word.Text}' at {word.Box}.";
            Assert.True(!hidden.Any(), string.Join("\n", hidden));
        }

        /// <summary>Fails where a panel on the screen lies over the text of reading matter in the world.</summary>
        public void HidesNoReading(Widget panel)
        {
            var box = user.ScreenBoxOf(panel);
            var hidden = user
                .App.Stage.ReadingMatter.SelectMany(matter => matter.Object.AllInTree<Label>())
                .Where(label => label.Object.IsLive && label.ShownText != "")
                .Where(label => !user.ScreenBoxOf(label).Intersect(box).IsEmpty)
                .Select(label => $"The panel at {box} lies over '{label.ShownText}' at {user.ScreenBoxOf(label)}.");
            Assert.True(!hidden.Any(), string.Join("\n", hidden));
        }

        /// <summary>Fails where a name tag that is shown lies over a presented page or film: both are read whole.</summary>
        public void HidesNoReadingOnPage(Widget tag)
        {
            user.Pass(0.5f);
            if (tag.Opacity <= 0 || !tag.Object.IsLive)
                return;
            var box = user.ScreenBoxOf(tag);
            var pages = user
                .App.Stage.ReadingMatter.Select(matter => matter.Object.Get<Canvas>())
                .OfType<Canvas>()
                .Where(canvas => canvas.Object.Name is "Page" or "Screen")
                .Select(canvas => (canvas.Object.Name, Box: user.ScreenBoxOf(canvas)))
                .Where(page => !page.Box.Intersect(box).IsEmpty)
                .Select(page => $"The tag at {box} lies over the {page.Name} at {page.Box}.");
            Assert.Empty(pages);
        }
    }
}
