/*
 * Takes the last entry of the posted list as the question and gives it to the language model, or
 * to PlainOrders where no model is set. Earlier entries are ignored.
 */
namespace Tamlo.Server;

/// <summary>Answers the assistant's questions with prose, or with a JSON list of actions on the scene.</summary>
internal sealed class ChatRoute(LanguageModel? model)
{
    private const int MaxQuestionLength = 4000;
    private static readonly RecordForm Question = RecordForm.Empty.TextLists("message");

    public void Map(Api api) => api.Post("/chat/get", Answer);

    private async Task<object> Answer(ApiCall call)
    {
        var question = call.Record(Question).RequiredList("message").LastOrDefault()?.ToString().Trim();
        // Null fails this pattern just as blank text does. The length is taken after trimming:
        // 4000 characters pass, 4001 don't.
        if (question is not { Length: > 0 and <= MaxQuestionLength })
            throw new Refusal($"'message' must hold a question of at most {MaxQuestionLength} characters.");
        return new
        {
            message = model is null
                ? PlainOrders.Answer(question)
                : await model.Answer(question, call.Http.RequestAborted),
        };
    }
}
