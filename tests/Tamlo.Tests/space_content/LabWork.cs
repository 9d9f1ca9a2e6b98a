using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>What a person does in the chemistry lab, with pointer and keys only.</summary>
internal static class LabWork
{
    extension(Rig user)
    {
        public SDK_Chimie_Protocol Board => user.Do(() => Lab.Receiver)!;
        public SceneObject Bottle => user.App.Scenes.Tagged(Lab.WasteTag).First();

        public SDK_Chimie_Tubeessai Tube(string label) =>
            user.App.Scenes.All<SDK_Chimie_Tubeessai>().Single(tube => tube.Label == label);

        public SDK_Chimie_PipetteAction Pipette(string colour) =>
            user.App.Scenes.All<SDK_Chimie_PipetteAction>().Single(pipette => pipette.ColorPipette == colour);

        public void Take(SDK_Chimie_Tubeessai tube) => user.Grab(tube.Object.Root).Pass(0.2f);

        /// <summary>Opens the caps of the tubes with these labels.</summary>
        public void OpenCaps(params string[] tubes)
        {
            foreach (var label in tubes)
            {
                user.Take(user.Tube(label));
                user.Press(Key.G).LetGo();
            }
        }

        /// <summary>
        /// The last tutorial up to taking the extract: S into M, which is closed and turned over twice, then opened.
        /// </summary>
        /// <returns>The pipette that takes the extract, hung on its stand.</returns>
        public SDK_Chimie_PipetteAction MixTheExtract()
        {
            user.OpenCaps("M", "S", "X");
            var pipette = user.Pipette("Bleu");
            user.TakeWithTip(pipette);
            user.Transfer("S", "M");
            user.WaitFor("retournez-le à 2 reprises");
            user.HangUp(pipette);
            user.Take(user.Tube("M"));
            user.Press(Key.G);
            user.TurnOverAndBack(2);
            user.WaitFor("Récupérez l'extrait").Press(Key.G).LetGo();
            return pipette;
        }

        /// <summary>Moves the mouse onto a thing, and waits for what is held to follow.</summary>
        public void Bring(SceneObject to)
        {
            user.Glide(
                (user.PixelOf(to.Position) ?? throw new($"{to} is out of sight.")) - user.App.Input.PointerPosition,
                frames: 8
            );
            user.Pass(0.4f);
        }

        /// <summary>Fails unless the guide's marker is shown and hides no text of a label in the world.</summary>
        public void CheckMarkerHidesNoLabel()
        {
            var marker = user.App.Scenes.All<LabGuide>().Single().Marker;
            user.Until(() => marker.Active);
            user.Pass(0.1f);
            var seen = user.ScreenBoxOf(marker.AllInTree<Renderer>().Select(shown => shown.Bounds));
            var hidden = user.Shown<Label>()
                .Where(label => label is { Canvas.InWorld: true, ShownText: not "" })
                .Where(label => !user.ScreenBoxOf(label).Intersect(seen).IsEmpty)
                .Select(label => $"'{label.ShownText}' at {user.ScreenBoxOf(label)}, under the marker at {seen}");
            Assert.Empty(hidden);

            // Nor does a rack's label hide its neighbour's.
            var cards = user.Shown<Label>()
                .Where(label => label is { Canvas.InWorld: true, ShownText: not "" })
                .Where(label => label.Canvas!.Object.Name == "Label")
                .Select(label => (Text: label.ShownText, Box: user.ScreenBoxOf(label.Canvas!)))
                .ToArray();
            var overlapping =
                from one in cards
                from other in cards
                where string.CompareOrdinal(one.Text, other.Text) < 0 && !one.Box.Intersect(other.Box).IsEmpty
                select $"The labels '{one.Text}' at {one.Box} and '{other.Text}' at {other.Box} overlap.";
            Assert.Empty(overlapping);
        }

        public void TakeWithTip(SDK_Chimie_PipetteAction pipette)
        {
            user.Grab(pipette.Handle.Object);
            user.Bring(user.App.Scenes.Find<SDK_Chimie_Generateur>()!.linkItem!);
            Assert.True(pipette.Has_Embout());
        }

        public void HangUp(SDK_Chimie_PipetteAction pipette)
        {
            user.Press(Key.G).PointAt(pipette.Object.Root.Position + Axis.Up * 0.16f).Pass(0.4f);
            user.LetGo().Pass(0.2f);
        }

        /// <summary>Turns the wheel by notches that are so many seconds apart.</summary>
        public void Dial(int notches, float apart = 0.2f)
        {
            user.Hold(Key.Control);
            for (var notch = 0; notch < Math.Abs(notches); notch++)
                user.Wheel(Math.Sign(notches)).Pass(apart);
            user.Release(Key.Control).Pass(0.2f);
        }

        public void Plunge(SceneObject into)
        {
            user.Bring(into);
            user.Press(Key.F).Pass(0.8f);
        }

        public void Transfer(string from, string to)
        {
            user.Plunge(user.Tube(from).Object);
            user.Plunge(user.Tube(to).Object);
        }

        public void TurnOverAndBack(int times)
        {
            for (var turn = 0; turn < times; turn++)
                user.Turn(over: 160).Turn(over: -160);
        }

        public void Pour()
        {
            user.Bring(user.Bottle);
            user.Turn(over: 150);
        }
    }
}
