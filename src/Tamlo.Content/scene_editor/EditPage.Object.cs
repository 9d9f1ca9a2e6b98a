/*
 * Builds the controls of the "Object" tab and stores them in the inspector, whose methods handle
 * their events. ObjectSections puts the sections in order; those for text, light, sound and slides
 * start inactive, and their objects are kept in the inspector so that it can show the one that
 * fits. The small helpers at each section's side fix when an edit is sent: on every change, at the
 * end of editing, or on a button.
 */
using Tamlo.Client;

namespace Tamlo.Content;

// The "Object" tab. What only one kind of object has comes before the physics, so that it is seen without scrolling.
public sealed partial class EditPage
{
    /// <summary>
    /// Holds for both the name and the tag, since FieldAndButton sets it.
    /// </summary>
    private const int LongestName = 100;
    /// <summary>
    /// Limits the words of a text object only.
    /// </summary>
    private const int LongestText = 2000;

    /// <summary>
    /// Must run after the inspector is created, because it fills the inspector's fields while it
    /// builds. Pose, physics and tag are not made inactive, so they show for whatever kind of
    /// object is edited.
    /// </summary>
    private ScrollList ObjectSections() =>
        ScrollList(
            "",
            FieldAndButton(inspector.nameChangeField = TextField("New name"), "Rename", inspector.OnClickRename),
            Pose(),
            inspector.textUI = TextSection().Inactive().Object,
            inspector.lightUI = LightSection().Inactive().Object,
            inspector.speakerUI = SpeakerSection().Inactive().Object,
            inspector.slidesUI = SlidesSection().Inactive().Object,
            PhysicsSection(),
            Section(
                "Tag",
                FieldAndButton(inspector.tag = TextField("Shown above the object"), "Tag", inspector.OnClickTag)
            )
        );

    /// <summary>
    /// Only the section's object is kept in the inspector: the buttons send commands and have no
    /// state to show.
    /// </summary>
    private Widget SlidesSection() =>
        Section(
            "Slides",
            Grid(
                4,
                IconButton("chevron-left", "Previous slide").Width(0).OnClick(inspector.PreviousSlide),
                IconButton("chevron-right", "Next slide").Width(0).OnClick(inspector.NextSlide),
                IconButton("zoom-out", "Zoom the slide out").Width(0).OnClick(inspector.ZoomSlideOut),
                IconButton("zoom-in", "Zoom the slide in").Width(0).OnClick(inspector.ZoomSlideIn)
            )
        );

    /// <summary>
    /// Submitting the field and clicking the button run the same action, so the two cannot drift
    /// apart.
    /// </summary>
    private static Widget FieldAndButton(TextField field, string does, Action action) =>
        Row(
            field.Grow().OnSubmit(action).Where(it => it.MaxLength = LongestName),
            Button(does).Width(88).OnClick(action)
        );

    /// <summary>
    /// Makes the nine pose fields, which tell the inspector's two shared handlers apart by a number
    /// from 0 to 8. Numbers follow the order of creation: position takes 0 to 2, rotation 3 to 5,
    /// scale 6 to 8. Moving a row or an axis therefore changes what a number means to OnChangePose
    /// and OnEndPoseEdit.
    /// </summary>
    private Widget Pose()
    {
        // A short name for the inspector, and the next field's number, which the local functions
        // below share.
        var (at, count) = (inspector, 0);
        return Column(
            Vector("Position", out at.px, out at.py, out at.pz, Reset("Reset position", at.OnClickResetPosition)),
            Vector("Rotation", out at.rx, out at.ry, out at.rz, Reset("Reset rotation", at.OnClickResetRotation)),
            Vector("Scale", out at.sx, out at.sy, out at.sz, Row().Width(28))
        );

        Widget Reset(string name, Action action) => IconButton("rotate-ccw", name).Width(28).Flat().OnClick(action);

        // X, Y and Z are assigned from left to right, which gives them rising numbers. The out
        // parameters need px to sz to be fields, as a property cannot be passed that way. Scale
        // passes an empty row as wide as a reset button, so that its fields line up with those
        // above.
        Widget Vector(string name, out TextField x, out TextField y, out TextField z, Widget last) =>
            Row(Quiet(name).Width(56), x = Axis(name, "X"), y = Axis(name, "Y"), z = Axis(name, "Z"), last).Gap(6);

        // Takes one number per call. For Rotation Y, four fields came before it, so count is 4
        // here.
        TextField Axis(string name, string axis)
        {
            var field = NumberField($"{name} {axis}", axis).Grow().Gap(6).Padded(Theme.Gap, 0);
            field.Changed.Bind(at.OnChangePose, count);
            // Increments only after the value is passed, so both events of a field carry the same
            // number; incrementing in the line above would split them.
            field.EditEnded.Bind(at.OnEndPoseEdit, count++);
            return field;
        }
    }

    /// <summary>
    /// Each switch takes the icon for on first, then the one for off. The updaters are kept in the
    /// inspector, one field per property, and each change goes to a handler of its own.
    /// </summary>
    private Widget PhysicsSection() =>
        Section(
            "Physics",
            Grid(
                    2,
                    inspector.gravityToggle = Flag(
                        "Gravity",
                        "arrow-down-to-line",
                        "feather",
                        inspector.OnToggleGravity
                    ),
                    inspector.kinematicToggle = Flag("Kinematic", "anchor", "move", inspector.OnToggleKinematic),
                    inspector.boxColliderToggle = Flag(
                        "Box collider",
                        "box",
                        "pentagon",
                        inspector.OnToggleBoxCollider
                    ),
                    inspector.triggerToggle = Flag("Trigger", "square-dashed", "square", inspector.OnToggleTrigger),
                    inspector.freezePosToggle = Flag(
                        "Freeze position",
                        "lock",
                        "lock-open",
                        inspector.OnToggleFreezePosition
                    ),
                    inspector.freezeRotToggle = Flag(
                        "Freeze rotation",
                        "lock",
                        "lock-open",
                        inspector.OnToggleFreezeRotation
                    ),
                    inspector.grabbableToggle = Flag("Grabbable", "hand", "ban", inspector.OnToggleGrabbable)
                )
                .Gap(4)
        );

    /// <summary>
    /// Returns the updater rather than the toggle, since that is what the inspector keeps.
    /// </summary>
    private static TogglesSpriteUpdater Flag(string name, string iconOn, string iconOff, Action<bool> changed)
    {
        // The graphic starts with the icon for off, matching a toggle that has not been switched
        // on; the updater holds both icons to swap between.
        var look = new TogglesSpriteUpdater
        {
            toggleGraphic = Icon(iconOff, 14).Inked(Theme.Quiet),
            enabledSprite = iconOn,
            disabledSprite = iconOff,
        };
        Toggle(name).Gap(6).OnChange(changed).With(look, look.toggleGraphic);
        return look;
    }

    /// <summary>
    /// The words go to the inspector at every change, without the refresh at the end of editing
    /// that Setting gives size and colour.
    /// </summary>
    private Widget TextSection() =>
        Section(
            "Text",
            inspector.text_Text = TextArea("Words", lines: 2)
                .OnChange(inspector.OnChangeText)
                .Where(it => it.MaxLength = LongestText),
            Pair(
                Setting("Size", inspector.text_Size = NumberField("Size"), inspector.OnChangeTextSize),
                Setting(
                    "Colour",
                    inspector.text_Color = TextField("#RRGGBB").Tip("Colour"),
                    inspector.OnChangeTextColor
                )
            )
        );

    /// <summary>
    /// Range has two fields, one alone in pointUI and one beside the angle in SpotUI, so that the
    /// inspector can show either group; both report to OnChangeRange. The random colours' toggle
    /// and period share one handler too, but the period is sent only when its editing ends, so
    /// half-typed numbers are not applied.
    /// </summary>
    private Widget LightSection() =>
        Section(
            "Light",
            inspector.lightType = Dropdown("Kind of light", "Sun", "Street lamp", "Park lamp", "Light bulb")
                .OnChange(inspector.OnChangeLightType),
            Pair(
                Setting("Intensity", inspector.lightIntensity = NumberField("Intensity"), inspector.OnChangeIntensity),
                Setting(
                    "Colour",
                    inspector.lightColor = TextField("#RRGGBB").Tip("Colour"),
                    inspector.OnChangeLightColor
                )
            ),
            inspector.pointUI = Setting(
                "Range",
                inspector.pointRange = NumberField("Range"),
                inspector.OnChangeRange
            ).Object,
            inspector.SpotUI = Pair(
                Setting("Range", inspector.spotRange = NumberField("Range"), inspector.OnChangeRange),
                Setting("Angle", inspector.spotAngle = NumberField("Angle"), inspector.OnChangeAngle)
            ).Object,
            Pair(
                inspector.randomizeToggle = Toggle("Random colours").OnChange(inspector.OnChangeRandomizer),
                inspector.randomTime = NumberField("Period", "Seconds each").OnEditEnd(inspector.OnChangeRandomizer)
            )
        );

    private Widget SpeakerSection()
    {
        // Made before the section because its text message has to be set first and is then placed
        // on the toggle itself, beside the icon.
        var loop = inspector.loopToggle = Flag("Loop", "repeat", "arrow-right-to-line", inspector.OnToggleLoop);
        (loop.textMessage, loop.enabledText, loop.disabledText) = (Quiet(), "Repeats", "Plays once");
        return Section(
            "Sound",
            ButtonRow(
                    inspector.startBtn = PrimaryButton("Play", "play").OnClick(inspector.OnClickPlay),
                    inspector.StopBtn = Button("Stop", "square").OnClick(inspector.OnClickStop),
                    inspector.PauseBtn = Button("Pause", "pause").OnClick(inspector.OnClickPause)
                )
                .Margin(0),
            Labeled("Volume", inspector.volumeSlider = Slider("Volume").OnChange(inspector.OnChangeVolume)),
            Labeled(
                "Distance",
                inspector.distanceSlider = Slider("Distance", 1, 100).OnChange(inspector.OnChangeDistance)
            ),
            loop.myToggle.With(loop.textMessage)
        );
    }

    /// <summary>What is typed is sent as soon as it can be read. Afterwards the field shows what the object made of it.</summary>
    private Widget Setting(string caption, TextField field, Action changed) =>
        Row(Quiet(caption).Width(56), field.Grow().OnChange(changed).OnEditEnd(inspector.Refresh)).Gap(6);

    /// <summary>
    /// Two columns in one row; LightSection also uses it as a group that can be shown or hidden as
    /// one.
    /// </summary>
    private static Widget Pair(Widget left, Widget right) => Grid(2, left, right);
}
