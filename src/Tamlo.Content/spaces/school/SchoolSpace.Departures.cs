/*
 * Builds the board from which people leave for another learning space. Changer prepares the
 * network object that holds the list of destinations, at present the sport space alone. Departures
 * gives that changer to a LearningSpaceList, together with a row template, a scrolling list and a
 * notice card for the list to use.
 */
using Tamlo.Client;

namespace Tamlo.Content;

// The board of other places to learn in.
public static partial class SchoolSpace
{
    private static SceneChanger Changer()
    {
        var sport = SportSpace.Entry;
        // The place has no scene ids and is named by the sport space's key and title. Title also
        // serves as the room to join, so a new title means a new room name.
        SceneDataModel place = new()
        {
            tpid = TPSaver.NoScene,
            sceneid = TPSaver.NoScene,
            tpName = "Space",
            sceneName = sport.Title,
            modeName = SceneData.AssessmentMode,
            SceneToLoadName = sport.Key,
            RoomToJoinName = sport.Title,
        };
        return Node("Scene changer", new NetworkView(), new SceneChanger { scenesData = [place] })
            .Require<SceneChanger>();
    }

    private static SceneObject Departures(SceneChanger changer)
    {
        var row = new LearningSpaceRow();
        ListRow(
            row,
            Column(row.Title = Strong().Lines(1), row.Detail = Quiet().Lines(1)).Gap(0).Grow(),
            row.ForMe = Button("Go"),
            row.ForAll = PrimaryButton("Take everyone", "users"),
            ForTeachers(row.ForAll.Object)
        );
        // The row must have its labels and buttons before this point, as the list takes it as the
        // pattern for its rows.
        var list = new LearningSpaceList { Changer = changer, RowTemplate = row };
        var board = WorldPanel(
            "Learning spaces",
            520,
            Row(Icon("signpost", 24).Inked(Theme.Accent), Heading("Learning spaces")),
            list.Rows = ScrollList("").Grow().Object
        );
        var notice = Toolbar(Spinner(20), list.Notice = Strong().Lines(1)).Padded(20, 14).MaxWidth(600);
        // The card starts inactive, so nothing covers the view until it is switched on.
        list.NoticeCard = Screen("Departure", notice).Ordered(7).Inactive().Object;
        return Node("Departures", list, board.Height(390).Metres(3).Outward(), list.NoticeCard);
    }
}
